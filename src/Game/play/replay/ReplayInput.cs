using System.Globalization;
using System.Numerics;
using System.Text;
using Sugarfall.Engine.Input;

/// <summary>
/// The inputs of a replay as short lines, each "frame kind values": "p x y down button" a pointer press or
/// release, "m x y" the held pointer moving, "k key down" a key, "w steps" the wheel, "t text" typing.
/// The frame is the one the input was given for, counted from the attempt's first frame.
/// </summary>
public static class ReplayInput
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>A pointer press or release.</summary>
    public static string Pointer(long frame, Vector2 p, bool down, int button) =>
        string.Create(Inv, $"{frame} p {p.X:R} {p.Y:R} {(down ? 1 : 0)} {button}");

    /// <summary>The held pointer moving.</summary>
    public static string Move(long frame, Vector2 p) => string.Create(Inv, $"{frame} m {p.X:R} {p.Y:R}");

    /// <summary>A key going down or up.</summary>
    public static string Key(long frame, InputKey key, bool down) => string.Create(Inv, $"{frame} k {(int)key} {(down ? 1 : 0)}");

    /// <summary>Wheel steps.</summary>
    public static string Wheel(long frame, float steps) => string.Create(Inv, $"{frame} w {steps:R}");

    /// <summary>Typed text.</summary>
    public static string Text(long frame, string text) => string.Create(Inv, $"{frame} t {text}");

    /// <summary>The frame a line is for; −1 when the line is not one.</summary>
    public static long FrameOf(string line)
    {
        var space = line.IndexOf(' ');
        return space > 0 && long.TryParse(line.AsSpan(0, space), NumberStyles.None, Inv, out var f) ? f : -1;
    }

    /// <summary>Gives one line's input to <paramref name="input"/>, as the host gave it; false when the line is damaged.</summary>
    public static bool Apply(string line, InputState input)
    {
        var parts = line.Split(' ', 3);
        if (parts.Length < 3 || parts[1].Length != 1) return false;
        var rest = parts[2];
        var v = rest.Split(' ');
        switch (parts[1][0])
        {
            case 'p' when v.Length == 4 && F(v[0], out var x) && F(v[1], out var y) && int.TryParse(v[3], NumberStyles.None, Inv, out var b):
                input.QueuePointer(new Vector2(x, y), v[2] == "1", b);
                return true;
            case 'm' when v.Length == 2 && F(v[0], out var mx) && F(v[1], out var my):
                input.MovePointer(new Vector2(mx, my));
                return true;
            case 'k' when v.Length == 2 && byte.TryParse(v[0], NumberStyles.None, Inv, out var k) && Enum.IsDefined((InputKey)k):
                input.QueueKey((InputKey)k, v[1] == "1");
                return true;
            case 'w' when v.Length == 1 && F(v[0], out var w):
                input.AddWheel(w);
                return true;
            case 't':
                input.TypeText(rest);
                return true;
            default:
                return false;
        }
    }

    private static bool F(string s, out float f) => float.TryParse(s, NumberStyles.Float, Inv, out f) && float.IsFinite(f);

    /// <summary>The board as text, cell by cell: what a replay's end is checked against.</summary>
    public static string DescribeBoard(GameBoard board)
    {
        var s = new StringBuilder(board.width * board.height * 8);
        for (var y = 0; y < board.height; y++)
        {
            if (y > 0) s.Append('/');
            for (var x = 0; x < board.width; x++)
            {
                if (x > 0) s.Append(',');
                var t = board.GetTile(x, y);
                if (t == null) continue;
                s.Append(t.GetType().Name);
                if (t is Candy c) s.Append(':').Append(c.color);
                if (t is StripedBomb st) s.Append(':').Append(st.direction);
            }
        }
        return s.ToString();
    }
}
