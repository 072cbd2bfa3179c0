using System.Net.Mail;
using Engine2D;
using NORVAK.Container;
using NORVAK.Container.Exceptions;

/// <summary>
/// Builds the shell's links from <see cref="StoreLinksSettings"/> and opens them in the player's
/// browser or mail program. A link is built only from settings that make a safe one: the store
/// over https, and a plain support address; whatever the player types is percent-encoded, so it
/// stays the body of the mail and cannot add recipients or other fields.
/// </summary>
public static class StoreLinks
{
    public const string AppDetailsPath = "/store/apps/details";
    public const string DeveloperPath = "/store/apps/dev";

    /// <summary>Longest feedback text mailed; a longer one is cut, so the link stays short enough for any mail program.</summary>
    public const int MaxFeedbackLength = 1000;

    private const string NoSettingsMessage = "Ссылки магазина и почты поддержки не настроены: ";
    private const string BadStoreMessage = "Адрес магазина в настройках ссылок должен начинаться с https:// и не содержать пути: ";
    private const string NoIdMessage = "В настройках ссылок нет идентификатора для страницы ";
    private const string BadMailMessage = "Адрес почты поддержки в настройках ссылок не годится: ";
    private const string NotOpenedMessage = "Ссылку открыть не удалось: ";

    /// <summary>The game's page in the app store; null, logged, when the settings make none.</summary>
    public static string? AppPage() => Settings() is { } s ? StorePage(s, AppDetailsPath, s.applicationId) : null;

    /// <summary>The maker's page in the app store; null, logged, when the settings make none.</summary>
    public static string? DeveloperPage() => Settings() is { } s ? StorePage(s, DeveloperPath, s.developerId) : null;

    /// <summary>A mail to the support address with the product name as subject and <paramref name="text"/> as body; null, logged, when the settings make none.</summary>
    public static string? FeedbackMail(string text)
    {
        if (Settings() is not { } s) return null;
        var address = s.supportEmail;
        if (!IsPlainAddress(address))
        {
            Log.Error(BadMailMessage + address);
            return null;
        }
        return "mailto:" + address + "?subject=" + Uri.EscapeDataString(Application.ProductName) + "&body=" + Uri.EscapeDataString(Capped(text));
    }

    /// <summary>Opens <paramref name="link"/>; false when there is none or the platform could not open it.</summary>
    public static bool Open(string? link)
    {
        if (link is null) return false;
        if (Application.OpenUrl(link)) return true;
        Log.Warning(NotOpenedMessage + link);
        return false;
    }

    private static StoreLinksSettings? Settings()
    {
        try
        {
            return NVContainer.Get<StoreLinksSettings>();
        }
        catch (SettingsAssetNotFoundException e)
        {
            Log.Error(NoSettingsMessage + e.Message);
            return null;
        }
    }

    private static string? StorePage(StoreLinksSettings settings, string path, string id)
    {
        if (!Uri.TryCreate(settings.storeHost, UriKind.Absolute, out var host) || host.Scheme != Uri.UriSchemeHttps
            || host.AbsolutePath != "/" || host.Query.Length > 0 || host.Fragment.Length > 0 || host.UserInfo.Length > 0)
        {
            Log.Error(BadStoreMessage + settings.storeHost);
            return null;
        }
        if (string.IsNullOrWhiteSpace(id))
        {
            Log.Error(NoIdMessage + path);
            return null;
        }
        return new UriBuilder(host) { Path = path, Query = "id=" + Uri.EscapeDataString(id) }.Uri.AbsoluteUri;
    }

    /// <summary>Letters, digits and . _ + - around one @: nothing a mail link or a shell could read as more.</summary>
    private static bool IsPlainAddress(string address)
    {
        if (!MailAddress.TryCreate(address, out var parsed) || parsed.Address != address) return false;
        foreach (var c in address)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '_' or '+' or '-' or '@')) return false;
        }
        return true;
    }

    private static string Capped(string text)
    {
        if (text.Length <= MaxFeedbackLength) return text;
        var end = MaxFeedbackLength;
        // Never half a character outside the basic plane.
        if (char.IsHighSurrogate(text[end - 1])) end--;
        return text[..end];
    }
}
