/// <summary>The authored content cannot be played; the message names the file and the entry at fault.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string problem)
        : base($"{file}: {problem}")
    {
    }

    public ContentException(string file, string entry, string problem)
        : base($"{file}, {entry}: {problem}")
    {
    }
}
