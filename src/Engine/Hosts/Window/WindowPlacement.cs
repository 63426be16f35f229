using System.Globalization;

namespace Engine.Hosts.Window;

/// <summary>
/// Where the window stood and how big it was (in its windowed form), and whether it was full
/// screen: kept between runs as the text "x,y,width,height,full".
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>Smallest side a restored window gets, so a damaged value cannot hide it.</summary>
    public const int MinSide = 200;

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height},{(Fullscreen ? 1 : 0)}");

    /// <summary>Null for anything that is not five whole numbers with positive sides and a 0/1 flag.</summary>
    public static WindowPlacement? Parse(string? text)
    {
        var parts = (text ?? "").Split(',');
        if (parts.Length != 5)
        {
            return null;
        }
        Span<int> numbers = stackalloc int[5];
        for (var i = 0; i < 5; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }
        return numbers[2] > 0 && numbers[3] > 0 && numbers[4] is 0 or 1
            ? new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4] == 1)
            : null;
    }

    /// <summary>
    /// The same window moved and shrunk as little as needed to lie wholly on one of the screens:
    /// the one holding its centre, else the first (a screen unplugged since the last run).
    /// </summary>
    public WindowPlacement FitInto(ReadOnlySpan<ScreenArea> screens)
    {
        if (screens.IsEmpty)
        {
            return this;
        }
        var screen = screens[0];
        foreach (var candidate in screens)
        {
            if (candidate.Contains(X + (Width / 2), Y + (Height / 2)))
            {
                screen = candidate;
                break;
            }
        }
        var width = Math.Clamp(Width, Math.Min(MinSide, screen.Width), screen.Width);
        var height = Math.Clamp(Height, Math.Min(MinSide, screen.Height), screen.Height);
        var x = Math.Clamp(X, screen.X, screen.X + screen.Width - width);
        var y = Math.Clamp(Y, screen.Y, screen.Y + screen.Height - height);
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
