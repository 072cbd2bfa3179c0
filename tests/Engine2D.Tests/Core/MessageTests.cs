/*
 * Checks messages sent by method name to the components of an object, and broadcasts that also go
 * down its hierarchy. Receivers write each call and its argument to the journal, while the host's
 * log shows what was reported as an error.
 */
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Core;

public class MessageTests
{
    [Fact]
    public void SendMessage_calls_the_named_method_with_no_argument_or_with_the_one_given()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var go = new GameObject("Well");
        go.AddComponent<Receiver>();
        go.AddComponent<SortKey>();

        go.SendMessage("Ping");
        go.SendMessage("Take", 5);
        go.SendMessage("Greet", "Ada");

        Assert.Equal(["Well.Ping", "Well.Take(5)", "Well.Greet(Ada)"], journal.Lines());
    }

    [Fact]
    public void A_message_nobody_takes_is_fine_and_a_throwing_receiver_is_logged()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Well");
        go.AddComponent<Receiver>();

        go.SendMessage("NoSuchMethod");
        go.SendMessage("NoSuchMethod", 3);
        // Looks at entries of every level, so an unheard message may not leave even a warning,
        // with or without an argument.
        Assert.Empty(host.LogCapture.Entries);

        go.SendMessage("Boom");
        Assert.Contains(host.LogCapture.Errors, m => m.Contains("boom"));
    }

    [Fact]
    public void BroadcastMessage_reaches_the_object_and_all_its_descendants_but_not_its_parent()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        GameObject Make(string name, GameObject? parent)
        {
            var go = new GameObject(name);
            go.AddComponent<Receiver>();
            if (parent is not null) go.Transform.SetParent(parent.Transform);
            return go;
        }
        var top = Make("Top", null);
        var house = Make("House", top);
        var room = Make("Room", house);
        Make("Chair", room);
        Make("Shed", house);

        house.BroadcastMessage("Take", 2);

        // The walk is depth first: Chair, below Room, comes before Shed, the second child of
        // House. Top lies above the starting object and gets nothing.
        Assert.Equal(["House.Take(2)", "Room.Take(2)", "Chair.Take(2)", "Shed.Take(2)"], journal.Lines());
    }
}
