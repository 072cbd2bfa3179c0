using FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>A scene object through which a resource-gift magic fills the stock: one gift per such object.</summary>
public sealed class AddResourcesMagicListener : Listener;
