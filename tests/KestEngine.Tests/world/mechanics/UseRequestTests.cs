/*
 * Checks which state changes a UseRequest accepts, by feeding a comma-separated list of moves to a
 * new request and comparing the state after each move and the number of errors logged. Cancelling
 * a started use is the one case here that is refused without an error.
 */
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace KestEngine.Tests.World.Mechanics;

public sealed class UseRequestTests : IDisposable
{
    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Sawmill);

    public void Dispose() => level.Dispose();

    /// <summary>Steps a use through moves, in order; a move that would go back or leave a closed use is refused and logged.</summary>
    [Theory]
    [InlineData("start,finish", "InUse,Done", 0)]
    [InlineData("start,return,finish", "InUse,Returning,Done", 0)]
    [InlineData("cancel,start", "Cancelled,Cancelled", 1)]
    [InlineData("start,cancel", "InUse,InUse", 0)]
    [InlineData("return,start", "Returning,Returning", 1)]
    [InlineData("finish,finish", "Done,Done", 1)]
    public void A_use_only_moves_forward(string moves, string states, int errors)
    {
        level.Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        var use = new UseRequest(level.Exchange("sawmill"));

        // Select is lazy: the moves run only when string.Join reads them below, so the error count
        // has to be checked after the states.
        var seen = moves.Split(',').Select(move =>
        {
            _ = move switch
            {
                "start" => use.Start(),
                "return" => use.Return(),
                "finish" => use.Finish(),
                _ => use.Cancel(),
            };
            return use.State.ToString();
        });

        Assert.Equal(states, string.Join(",", seen));
        Assert.Equal(errors, level.Host.LogCapture.Errors.Count());
    }
}
