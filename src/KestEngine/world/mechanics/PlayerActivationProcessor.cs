/// <summary>The player works the object himself: a click starts the use at once.</summary>
public sealed class PlayerActivationProcessor : DirectActivationProcessor;
