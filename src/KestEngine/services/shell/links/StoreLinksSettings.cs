using Engine2D;
using NORVAK.Container;

/// <summary>Where the shell's links lead: the app store's pages of the game and of its maker, and the support address.</summary>
public sealed class StoreLinksSettings : SettingsAsset, IContainerObject
{
    /// <summary>The app store's address, https only ("https://store.example.com").</summary>
    public string storeHost = string.Empty;

    /// <summary>The game's identifier in the store.</summary>
    public string applicationId = string.Empty;

    /// <summary>The maker's identifier in the store.</summary>
    public string developerId = string.Empty;

    /// <summary>Where the players' feedback is mailed.</summary>
    public string supportEmail = string.Empty;
}
