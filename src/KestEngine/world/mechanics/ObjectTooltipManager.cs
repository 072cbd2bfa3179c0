using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceSettings = FernhollowEngine.Gameplay.ResourceSystem.ResourceSettings;

/// <summary>The level's maker of the "+N" popups that mechanics show over an object when it pays out.</summary>
public sealed class ObjectTooltipManager : SingleObjectInScene<ObjectTooltipManager>
{
    private const float PopupLifetime = 2f;
    private const string MissingTemplateError = "ObjectTooltipManager: шаблон подсказки не является ObjectTooltip: ";

    /// <summary>The prefab of one popup, with an <see cref="ObjectTooltip"/> on its root.</summary>
    [SerializeField] private string template = string.Empty;

    /// <summary>Shows <paramref name="count"/> with the icon of <paramref name="resourceId"/> at a world position; nothing outside a level.</summary>
    public static void ShowTooltip(string resourceId, string count, Vector3 position) => instance?._ShowTooltip(resourceId, count, position);

    public void _ShowTooltip(string resourceId, string count, Vector3 position)
    {
        var created = Prefabs.Instantiate(template, Transform);
        if (created is null) return;
        if (created.GetComponent<ObjectTooltip>() is not { } popup)
        {
            Log.Error(MissingTemplateError + template, this);
            Destroy(created);
            return;
        }
        created.Transform.Position = position;
        popup.Show(Icon(resourceId), count);
        popup.Init(PopupLifetime);
    }

    /// <summary>Resource icons are named by picture path under art/, without the extension.</summary>
    private static Sprite? Icon(string resourceId)
    {
        if (NVContainer.Get<ResourceSettings>().Get(resourceId) is not { } data) return null;
        var path = "art/" + data.IconId + ".png";
        return ArtAssets.Exists(path) ? ArtAssets.LoadSprite(path) : null;
    }
}
