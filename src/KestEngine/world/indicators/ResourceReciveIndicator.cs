using System.Collections;
using Engine2D;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.Gameplay.Indicators;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;
using ResourceSettings = FernhollowEngine.Gameplay.ResourceSystem.ResourceSettings;

/// <summary>
/// The "+N" popups in the head-up display for every income: received pairs queue up in the order
/// they came and are shown one every <see cref="showingDelay"/> seconds; pairs of amount 0 and
/// resources the table does not know are dropped.
/// </summary>
public sealed class ResourceReciveIndicator : Component
{
    [SerializeField] private float showingDelay = 1f;

    private readonly List<KeyValuePair<string, int>> resourcesPool = new();
    private readonly Action<object?> received;

    private bool isShowing;
    private ResourceReciveIndicatorUIController? controller;
    private ResourceSettings? resourceSettings;

    public ResourceReciveIndicator() => received = OnRecieveResources;

    public void OnRecieveResources(object? data)
    {
        if (data is not ObjectResources set) return;
        resourcesPool.AddRange(set);
        if (!isShowing && IsActiveAndEnabled) StartCoroutine(ShowResources());
    }

    protected override void Start()
    {
        controller = UIManager.GetController<ResourceReciveIndicatorUIController>();
        resourceSettings = NVContainer.Get<ResourceSettings>();
        EM.StartListening(ResourceEventTypes.Recieve, received);
    }

    /// <summary>Switching off stops the showing; what waits is shown from the next income on.</summary>
    protected override void OnDisable() => isShowing = false;

    protected override void OnDestroy() => EM.StopListening(ResourceEventTypes.Recieve, received);

    private IEnumerator ShowResources()
    {
        isShowing = true;
        while (resourcesPool.Count > 0)
        {
            var (id, amount) = resourcesPool[0];
            resourcesPool.RemoveAt(0);
            if (amount == 0 || resourceSettings?.Get(id) is not { } data) continue;
            controller?.ShowResource(ImageBuffer.GetSprite(data.IconId), amount);
            yield return new WaitForSeconds(showingDelay);
        }
        isShowing = false;
    }
}
