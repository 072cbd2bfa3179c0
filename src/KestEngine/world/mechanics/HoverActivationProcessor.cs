/// <summary>A pick-up: the pointer merely entering the object runs the click and starts the use at once.</summary>
public sealed class HoverActivationProcessor : DirectActivationProcessor;
