/*
 * Translates Raylib key codes into the engine's keys through one table, built once when the class
 * is first used. TryGet answers for a single code from a dictionary made out of that table, while
 * the table itself is there to be walked, as RaylibInput does to find released keys.
 */
using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>Raylib's keys for every <see cref="Key"/> (the keypad's Enter counts as Enter).</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay declared above byCode: static fields are initialised in the order they are
    /// written, and byCode reads this one. An engine key may appear twice, as Enter does, but a
    /// Raylib key may not, since ToDictionary throws on a duplicate.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Key)[] Pairs = Build();

    private static readonly Dictionary<int, Key> byCode = Pairs.ToDictionary(p => (int)p.Raylib, p => p.Key);

    public static bool TryGet(int raylibCode, out Key key) => byCode.TryGetValue(raylibCode, out key);

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        // Counts on both enums numbering these keys in an unbroken run, so i = 2 pairs C with C.
        for (var i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++) pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        pairs.AddRange(
        [
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Grave),
        ]);
        return pairs.ToArray();
    }
}
