using ArtGenerator.Output;
using ArtGenerator.Pictures;
using ArtGenerator.Pictures.Animated;
using ArtGenerator.Pictures.Icons;
using ArtGenerator.Pictures.Magic;
using ArtGenerator.Pictures.Objects;
using ArtGenerator.Pictures.Splash;
using ArtGenerator.Pictures.Ui;
using ArtGenerator.Pictures.Villager;

namespace ArtGenerator;

/// <summary>Every picture the game ships.</summary>
public static class Catalog
{
    public static IReadOnlyList<Picture> All() =>
    [
        // The full-screen pictures first: they take longest, so they start while the small ones fill the other cores.
        .. MenuBackground.All(), .. Meadow.All(), StudioMark.Picture(), TitlePicture.Picture(),
        .. UiPanels.All(), .. UiButtons.All(), .. UiBars.All(), .. UiIcons.All(),
        .. Cursors.All(), .. RadialMenu.All(), .. ResourceIcons.All(), .. Effects.All(), .. EffectFrames.All(), .. Particles.All(),
        .. MapObjects.All(), .. Decorations.All(), .. Worker.All(), .. Villager.All(), .. WorkerIcons.All(), .. QuestIcons.All(),
        .. TradeIcons.All(),
        .. GrowingObjects.All(), .. SiteIcons.All(),
        .. FarmObjects.All(),
        .. MagicIcons.All(), .. MagicPanel.All(), .. MagicParticles.All(), .. DebuffIcons.All(),
    ];
}
