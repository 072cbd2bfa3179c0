using Engine2D;

/// <summary>An edition toggle for other editions: in this one its object stays as the scene has it.</summary>
public sealed class DisableOnSurveyAndDemo : Component;
