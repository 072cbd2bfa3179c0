/*
 * Checks that a blocked exchange refuses clicks while its block mark shows, and that unblocking it
 * lets the next click through. One stall is taken through block, unblock and block again, and the
 * same click-and-look step records the busy flag, the mark and the stock after each change, so a
 * single comparison covers the whole sequence.
 */
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using static KestEngine.Tests.World.Mechanics.Growing.GrowingLevel;

namespace KestEngine.Tests.World.Mechanics.Growing;

public sealed class BlockActivationTests : IDisposable
{
    private readonly GrowingLevel level = new GrowingLevel().Rows(TestRows.Stall);

    public void Dispose() => level.Dispose();

    /// <summary>The block mark is authored switched off; it shows at every block, also after an earlier unblock.</summary>
    [Fact]
    public void A_blocked_object_takes_no_click_and_shows_its_block_mark_until_it_is_unblocked()
    {
        var mark = """{ "id": "stall-mark", "name": "Block Mark", "active": false, "components": [ { "$type": "FernhollowEngine.Gameplay.Indicators.BlockIndicator" } ] }""";
        level.Placed("stall", "exchange_stall", Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange"), MechanicLevel.Player,
            Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.BlockActivation"), mark).Load();
        var block = level.Mechanic<BlockActivation>("stall");
        var markObject = level.Probe<FernhollowEngine.Gameplay.Indicators.BlockIndicator>("stall").GameObject;
        var seen = new List<(bool Busy, bool Mark, string Stock)>();
        void ClickAndLook()
        {
            level.Click("stall");
            // The wait is long enough for an unblocked exchange to finish and pay, so an unchanged
            // stock after it means that the click was refused.
            level.Host.RunSeconds(1.1f);
            seen.Add((level.Control("stall").IsBusy, markObject.ActiveSelf, Stock));
        }

        block.Block(true);
        ClickAndLook();
        block.Block(false);
        ClickAndLook();
        block.Block(true);
        ClickAndLook();

        Assert.Equal([(true, true, ""), (false, false, "wood:3,gold:2"), (true, true, "wood:3,gold:2")], seen);
    }
}
