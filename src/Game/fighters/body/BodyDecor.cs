/// <summary>Extra details a build adds on top of its parts.</summary>
[Flags]
internal enum BodyDecor
{
    None = 0,
    Eyes = 1,
    Belt = 2,
    Visor = 4,
    Antenna = 8,
    Headband = 16,
    Hair = 32,
}
