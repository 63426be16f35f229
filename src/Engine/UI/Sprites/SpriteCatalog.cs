namespace Engine.UI.Sprites;

/// <summary>
/// Every sprite's name and painter, in registration order. Sprites are definitions, like an
/// enumeration's members, so one list serves the whole process; adding is thread-safe.
/// </summary>
internal static class SpriteCatalog
{
    private static readonly Lock Gate = new();
    private static SpriteEntry[] entries = [];

    public static int Count => Volatile.Read(ref entries).Length;

    public static SpriteEntry At(int id) => Volatile.Read(ref entries)[id];

    public static int IndexOf(string name)
    {
        var all = Volatile.Read(ref entries);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    public static int Add(string name, Func<SpriteBitmap> paint, bool keepsShape)
    {
        lock (Gate)
        {
            if (IndexOf(name) is var known and >= 0)
            {
                return known;
            }
            // Copied on write, so readers never lock.
            Volatile.Write(ref entries, [.. entries, new SpriteEntry(name, paint, keepsShape)]);
            return entries.Length - 1;
        }
    }
}
