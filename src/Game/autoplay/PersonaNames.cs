/// <summary>The names personas go by on the command line and in the summary lines.</summary>
public static class PersonaNames
{
    public static readonly IReadOnlyList<Persona> All = Enum.GetValues<Persona>();

    public static string Name(this Persona persona) => persona.ToString().ToLowerInvariant();

    public static bool TryParse(string? name, out Persona persona)
    {
        foreach (var each in All)
        {
            if (string.Equals(each.Name(), name, StringComparison.Ordinal))
            {
                persona = each;
                return true;
            }
        }
        persona = Persona.Default;
        return false;
    }

    /// <summary>"default, idle, …" for messages.</summary>
    public static string List() => string.Join(", ", All.Select(p => p.Name()));
}
