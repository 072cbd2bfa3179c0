using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

public sealed class TimeActionListTests
{
    [Fact]
    public void ClearingTheListFromACallbackEndsTheWalkAndLeavesLaterPutsForTheNextStep()
    {
        var list = new TimeActionList();
        var cleared = false;
        var after = new ActionRecorder();
        var skipped = new ActionRecorder();
        list.Put(0f, 10f, _ =>
        {
            if (cleared) return;
            cleared = true;
            list.Clear();
            list.Put(1f, 10f, after.OnProgress, null);
        }, null);
        list.Put(0f, 10f, skipped.OnProgress, null);

        list.Walk(1f);
        Assert.Equal(1, list.Count);
        Assert.False(after.Called || skipped.Called);

        list.Walk(2f);
        Assert.Equal([0.1f], after.Progress);
    }
}
