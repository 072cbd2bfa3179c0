using Engine2D;
using FernhollowEngine.Gameplay.Indicators;

/// <summary>One worker icon over a home: empty slot, worker at home or out of service, with an optional bonus mark.</summary>
public sealed class CharacterIconItem : Component
{
    private const string UpdateFailed = "Couldn't update character icons!";

    [SerializeField] private SpriteRenderer? bonusIcon;

    private SpriteSwap? icon;

    /// <summary>The sprite of each type is the sprite swap's picture of that number.</summary>
    public enum IconType
    {
        Disabled = 0,
        Enabled = 1,
        Debuffed = 2,
    }

    public void SetEnabled(bool enabled)
    {
        try
        {
            Icon.SetEnabled(enabled);
            if (!enabled) BonusIcon.Enabled = false;
        }
        catch (Exception)
        {
            Log.Warning(UpdateFailed, this);
        }
    }

    public void Show(IconType type, bool isBonus)
    {
        try
        {
            Icon.Swap((int)type);
            BonusIcon.Enabled = isBonus;
        }
        catch (Exception)
        {
            Log.Warning(UpdateFailed, this);
        }
    }

    protected override void Awake() => icon = GetComponent<SpriteSwap>();

    private SpriteSwap Icon => icon ?? throw new InvalidOperationException("no sprite swap");

    private SpriteRenderer BonusIcon => bonusIcon ?? throw new InvalidOperationException("no bonus mark");
}
