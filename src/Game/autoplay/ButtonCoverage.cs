using System.Runtime.CompilerServices;
using System.Text;
using Engine.UI;

/// <summary>
/// Which buttons a session met and how often each was pressed, per screen. The buttons come from
/// the screens themselves: every few frames the live buttons are looked up, and one a person could
/// tap then counts as met. A press is any click it fires, whoever tapped it. A skin
/// card's buttons count once for each kind of card (owned, coin, video).
/// </summary>
public sealed class ButtonCoverage
{
    private const int LookEveryFrames = 10;

    private readonly SortedDictionary<string, SortedDictionary<string, int>> screens = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<Button, Seen> hooked = [];
    private readonly List<Button> live = [];
    private readonly StringBuilder path = new();
    private int frame;

    /// <summary>Names of the screens whose buttons were met, in order of name.</summary>
    public IReadOnlyList<string> Screens => [.. screens.Keys];

    public int DistinctPressed
    {
        get
        {
            var count = 0;
            foreach (var buttons in screens.Values)
            {
                foreach (var presses in buttons.Values)
                {
                    count += presses > 0 ? 1 : 0;
                }
            }
            return count;
        }
    }

    /// <summary>Whether a button met on <paramref name="screen"/> was never pressed.</summary>
    public bool HasUnpressed(string screen) => screens.TryGetValue(screen, out var buttons) && buttons.ContainsValue(0);

    /// <summary>True when <paramref name="button"/> was pressed at least once as it is now.</summary>
    public bool WasPressed(Button button)
    {
        // Asked of every button on screen each frame: a met button off the cards keeps the key it was met with.
        var (screen, name) = hooked.TryGetValue(button, out var seen) && !seen.OnCard ? (seen.Screen, seen.Name) : KeyOf(button);
        return screens.TryGetValue(screen, out var buttons) && buttons.GetValueOrDefault(name) > 0;
    }

    /// <summary>Call once a frame.</summary>
    public void Look(GameRuntime runtime)
    {
        if (frame++ % LookEveryFrames != 0)
        {
            return;
        }
        GameObject.FindObjectsOfType(live);
        foreach (var button in live)
        {
            if (TapReach.CanTap(button, runtime))
            {
                Meet(button);
            }
        }
        // Held past the look, the buttons would keep their screens alive after they have gone.
        live.Clear();
    }

    /// <summary>Per screen, each button met and its presses: one line per screen, then an indented line per button.</summary>
    public string Report()
    {
        var text = new StringBuilder();
        foreach (var (screen, buttons) in screens)
        {
            text.Append(screen).Append('\n');
            foreach (var (button, presses) in buttons)
            {
                text.Append("  ").Append(button).Append(' ').Append(presses).Append('\n');
            }
        }
        return text.ToString();
    }

    private void Meet(Button button)
    {
        if (hooked.TryGetValue(button, out var seen) && !seen.OnCard)
        {
            return;
        }
        var (screen, name) = KeyOf(button);
        if (!screens.TryGetValue(screen, out var buttons))
        {
            buttons = new SortedDictionary<string, int>(StringComparer.Ordinal);
            screens[screen] = buttons;
        }
        buttons.TryAdd(name, 0);
        if (seen is not null)
        {
            seen.Screen = screen;
            seen.Name = name;
            return;
        }
        Hook(button, new Seen { Screen = screen, Name = name, OnCard = button.GetComponentInParent<CharacterSkinUI>() is not null });
    }

    // Apart from the look: a lambda's captured local costs an allocation on every call of the method holding it.
    private void Hook(Button button, Seen seen)
    {
        hooked.Add(button, seen);
        button.Clicked += () => Pressed(seen);
    }

    // The key of the last look: a press changes the card it is on before this hears of it.
    private void Pressed(Seen seen)
    {
        var buttons = screens[seen.Screen];
        buttons[seen.Name] = buttons.GetValueOrDefault(seen.Name) + 1;
    }

    /// <summary>The screen is the nearest holder that is a popup or a panel of its own; the name is the path from it.</summary>
    private (string Screen, string Name) KeyOf(Button button)
    {
        path.Clear();
        var node = button.Transform;
        while (true)
        {
            if (ScreenOf(node.GameObject) is { } screen)
            {
                return (screen, path.Length == 0 ? node.GameObject.Name : path.ToString());
            }
            path.Insert(0, Part(node.GameObject));
            if (node.Parent is not { } parent)
            {
                return (node.GameObject.Name, path.ToString());
            }
            path.Insert(0, '/');
            node = parent;
        }
    }

    private static string Part(GameObject node) =>
        node.GetComponent<CharacterSkinUI>() is { _skin: { } skin } ? $"{node.Name}({CardKind(skin)})" : node.Name;

    private static string CardKind(CharacterSkin skin) => skin.IsOwned() ? "owned" : skin.buy_type switch
    {
        BUY_TYPE.CURRENCY => "coin",
        BUY_TYPE.VIDEO => "video",
        _ => "locked",
    };

    private static string? ScreenOf(GameObject node)
    {
        foreach (var component in node.Components)
        {
            if (IsScreen(component.GetType()))
            {
                return component.GetType().Name;
            }
        }
        return null;
    }

    private static bool IsScreen(Type type)
    {
        if (type == typeof(TopUI) || type == typeof(GamePanel) || type == typeof(Admin_mode) || type == typeof(PauseMenuButton))
        {
            return true;
        }
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(TekoSDK.UI.PopupUI<>))
            {
                return true;
            }
        }
        return false;
    }

    private sealed class Seen
    {
        public string Screen { get; set; } = "";

        public string Name { get; set; } = "";

        /// <summary>On a skin card, whose kind changes as it is bought: the key is looked at again each time.</summary>
        public bool OnCard { get; init; }
    }
}
