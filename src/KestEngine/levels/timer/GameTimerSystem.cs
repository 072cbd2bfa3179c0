using Engine2D;
using FernhollowEngine.Common.Generic;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.GameTimerSystem.UI;
using FernhollowEngine.Gameplay.LevelResultSystem;

namespace FernhollowEngine.Gameplay.GameTimerSystem;

/// <summary>
/// Counts the level's playing time with one timed action on the level clock and announces the star
/// marks as they pass. Easy counts up with no bar and no marks. Normal counts up while the bar
/// empties towards the time-out; nothing is lost when it runs out. Hard counts down from the
/// time-out and raises <see cref="GameTimerEventTypes.Timeout"/> at its end. A level without time
/// limits counts up as on Easy, so its result still carries its real time.
/// The timer stands still while a dialog is visible or a time-freeze magic holds it; the two
/// reasons are kept apart, so closing a dialog never resumes a frozen timer and no reason ending
/// twice moves the timer back. The level result stops it for good; a change of difficulty starts
/// it again from 0 with the new limits (marks already passed stay passed), a change to the same
/// difficulty does nothing.
/// </summary>
public sealed class GameTimerSystem : SingleObjectInScene<GameTimerSystem>
{
    public const int TIME_WARNING_MARK = 0;
    public const int TIME_2_MARK = 1;
    public const int TIME_1_MARK = 2;
    public const int END_MARK = -1;

    /// <summary>How long before the first limit the warning comes.</summary>
    public const float WarningTime = 30f;

    /// <summary>The length of a timer that only counts up: far beyond any level.</summary>
    public const float CountUpTime = 10000f;

    private float time;
    private int currentMark = TIME_WARNING_MARK;
    private TimeActionAlterable? timeAction;
    private LevelComplexity complexity;
    private LevelTimesResult limits;
    private GameTimerView? view;
    private bool dialogsVisible;
    private int freezes;
    private bool actionPaused;

    /// <summary>The level's elapsed playing time, in seconds; 0 with no timer in the level.</summary>
    public static float Time => instance?.time ?? 0f;

    /// <summary>Whether a time-freeze magic holds the timer.</summary>
    public static bool IsPaused => instance is { freezes: > 0 };

    /// <summary>Gives the running timer <paramref name="time"/> more seconds: on Hard, that much longer before the time-out.</summary>
    public static void IncreaseTime(float time) => instance?.timeAction?.AddTime(time);

    protected override void Start()
    {
        time = 0f;
        EM.StartListening(LevelResultEventTypes.LevelResult, OnLevelResult);
        EM.StartListening(GameTimerEventTypes.Pause, OnFreeze);
        EM.StartListening(UIEventTypes.UIDialogVisibileChanged, OnDialogsVisibleChanged);
        // A window shown before the level started holds the timer from its first second.
        dialogsVisible = UIManager.IsUIDialogVisible;
        StartTimer(GameplayProfileData.Current);
        EM.StartListening(EventTypes.GameModeChanged, OnGameModeChanged);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        timeAction?.Cancel();
        timeAction = null;
    }

    private void StartTimer(LevelComplexity newComplexity)
    {
        timeAction?.Cancel();
        complexity = newComplexity;
        view = UIManager.GetController<GameTimerView>();
        var levelKey = LevelScene.KeyOf(this);
        limits = LevelTimesHelper.GetTimesByComplexity(levelKey, complexity);
        if (!limits.HasLimits)
        {
            view?.Hide();
            timeAction = TimeManager.PutTimeActionAlterable(CountUpTime, OnCountUp, OnTimeOut);
        }
        else
        {
            view?.InitTimer(limits.timeout, limits.time1, limits.time2, LevelTimesHelper.GetDoubleTime(levelKey, complexity));
            timeAction = complexity == LevelComplexity.Hard
                ? TimeManager.PutTimeActionAlterable(limits.timeout, OnCountDown, OnTimeOut)
                : TimeManager.PutTimeActionAlterable(CountUpTime, OnCountUpWithBar, OnTimeOut);
        }
        actionPaused = false;
        ApplyPause();
    }

    /// <summary>The seconds run by the action; its own length, so time added to it counts as time, not as a slower clock.</summary>
    private float Elapsed => timeAction?.CurrentTime ?? time;

    private void OnCountUp(float progress) => time = Elapsed;

    private void OnCountUpWithBar(float progress)
    {
        var elapsed = Elapsed;
        // Past the time-out the bar stays empty.
        if (limits.timeout - elapsed >= 0f && view is not null) view.Time = limits.timeout - elapsed;
        time = elapsed;
        StepMark();
    }

    private void OnCountDown(float progress)
    {
        var elapsed = Elapsed;
        if (view is not null) view.Time = (timeAction?.Time ?? limits.timeout) - elapsed;
        time = elapsed;
        StepMark();
    }

    /// <summary>At most one mark a step, in their order.</summary>
    private void StepMark()
    {
        switch (currentMark)
        {
            case TIME_WARNING_MARK when time >= limits.time2 - WarningTime:
                PassMark(TIME_WARNING_MARK, TIME_2_MARK);
                break;
            case TIME_2_MARK when time >= limits.time2:
                PassMark(TIME_2_MARK, TIME_1_MARK);
                break;
            case TIME_1_MARK when time >= limits.time1:
                PassMark(TIME_1_MARK, END_MARK);
                break;
        }
    }

    private void PassMark(int mark, int next)
    {
        currentMark = next;
        EM.Trigger(GameTimerEventTypes.MarkPassed, mark);
    }

    private void OnTimeOut()
    {
        if (complexity != LevelComplexity.Hard || !limits.HasLimits) return;
        time = timeAction?.Time ?? limits.timeout;
        if (view is not null) view.Time = 0f;
        EM.Trigger(GameTimerEventTypes.Timeout);
    }

    private void OnLevelResult(object? result)
    {
        timeAction?.Cancel();
        timeAction = null;
    }

    private void OnFreeze(object? paused)
    {
        freezes = paused is true ? freezes + 1 : Math.Max(0, freezes - 1);
        ApplyPause();
    }

    private void OnDialogsVisibleChanged(object? visible)
    {
        dialogsVisible = visible is true;
        ApplyPause();
    }

    private void ApplyPause()
    {
        var paused = dialogsVisible || freezes > 0;
        if (timeAction is null || paused == actionPaused) return;
        actionPaused = paused;
        timeAction.Pause(paused);
    }

    private void OnGameModeChanged()
    {
        var chosen = GameplayProfileData.Current;
        if (chosen != complexity) StartTimer(chosen);
    }
}
