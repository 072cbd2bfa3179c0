/*
 * Redraws the icons from the number of workers at home, against a slot limit that OnEnable takes
 * from the home above.
 */
using Engine2D;
using FernhollowEngine.Gameplay.CharacterSystem;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>One icon per worker slot over a home: a worker at home, an empty slot, or no slot.</summary>
public sealed class CharacterIconsIndicator : Component
{
    private const int EmptySprite = 0;
    private const int AtHomeSprite = 1;

    [SerializeField] private int maxCharacters = 1;
    [SerializeField] private List<SpriteSwap> icons = new();

    public void UpdateCharacters(int currentCharacters)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            icon.SetEnabled(true);
            // Tested before the slot limit, so workers beyond it still show; 2 at home, 3 slots
            // and 4 icons give two at home, one empty, one off.
            if (i < currentCharacters) icon.Swap(AtHomeSprite);
            else if (i < maxCharacters) icon.Swap(EmptySprite);
            else icon.SetEnabled(false);
        }
    }

    protected override void OnEnable()
    {
        if (GetComponentInParent<CharacterBase>(includeInactive: true) is { } home) maxCharacters = home.MaxCharacterIndex;
    }
}
