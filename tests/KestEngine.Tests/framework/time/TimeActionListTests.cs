/*
 * Checks that a time action list survives being cleared by one of its own callbacks in the middle
 * of a walk.
 */
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

public sealed class TimeActionListTests
{
    [Fact]
    public void Clearing_the_list_from_a_callback_ends_the_walk_and_leaves_later_puts_for_the_next_step()
    {
        // At time 2 the new action, begun at 1 with 10 s to run, reports (2 - 1) / 10 = 0.1.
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
