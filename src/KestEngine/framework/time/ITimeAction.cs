namespace FernhollowEngine.Common.Times;

/// <summary>Something a clock advances once per step.</summary>
public interface ITimeAction
{
    /// <summary>Advances to the clock time <paramref name="timeNow"/>; false takes it off the clock.</summary>
    bool OnUpdate(float timeNow);
}
