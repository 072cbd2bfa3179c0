namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>What a timed mechanic needs of its object's progress bar.</summary>
public interface IProgressBarIndicator
{
    /// <summary>Shows the bar filled to <paramref name="progress"/>, from 0 empty to 1 full.</summary>
    void ShowProgressBar(float progress);

    void HideProgressBar();
}
