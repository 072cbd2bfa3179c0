using Engine2D;

/// <summary>The ready and not-ready markers of an exchanger: exactly one of them is on.</summary>
public sealed class ExchangeIndicatorControl : Component
{
    [SerializeField] private GameObject? enabledIndicator;
    [SerializeField] private GameObject? disabledIndicator;

    public void Enable() => Show(ready: true);

    public void Disable() => Show(ready: false);

    private void Show(bool ready)
    {
        enabledIndicator?.SetActive(ready);
        disabledIndicator?.SetActive(!ready);
    }
}
