using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// The worker icons over a home with a bonus slot: one per slot (at home or empty), the bonus
/// worker's icon with its mark after the last slot while its slot is open, and the first icons
/// turned to out of service for the debuffed workers.
/// </summary>
public sealed class CharacterIconsWithBonusIndicator : Component
{
    // More debuffed workers than this are not shown at all.
    private const int MaxShownDebuffed = 5;

    [SerializeField] private List<CharacterIconItem> icons = new();

    /// <summary>
    /// <paramref name="currentCharacters"/> workers at home of <paramref name="maxCharacters"/> slots;
    /// <paramref name="bonusCharacter"/> -1 with no bonus slot open, 1 with the bonus worker at home, 0 away;
    /// <paramref name="debuffCharacter"/> workers out of service.
    /// </summary>
    public void UpdateCharacters(int currentCharacters, int bonusCharacter, int debuffCharacter, int maxCharacters)
    {
        var last = 0;
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            icon.SetEnabled(true);
            if (i < currentCharacters || i < maxCharacters)
            {
                icon.Show(i < currentCharacters ? CharacterIconItem.IconType.Enabled : CharacterIconItem.IconType.Disabled, false);
                last = i;
            }
            else
            {
                icon.SetEnabled(false);
            }
        }
        if (bonusCharacter != -1 && last + 1 < icons.Count)
        {
            var bonus = icons[last + 1];
            bonus.SetEnabled(true);
            bonus.Show(bonusCharacter == 1 ? CharacterIconItem.IconType.Enabled : CharacterIconItem.IconType.Disabled, true);
        }
        if (debuffCharacter is < 1 or > MaxShownDebuffed) return;
        for (var i = 0; i < debuffCharacter && i < icons.Count; i++) icons[i].Show(CharacterIconItem.IconType.Debuffed, false);
    }
}
