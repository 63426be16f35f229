/// <summary>The build of a fighter: which shapes its parts are made of.</summary>
public enum BodyShape
{
    /// <summary>Blocky and broad, boxing gloves for fists.</summary>
    Chunky,

    /// <summary>Long rounded limbs, small round head.</summary>
    Slim,

    /// <summary>Egg body, big head, stubby limbs.</summary>
    Round,

    /// <summary>Boxes and pipes with a glowing visor and an antenna.</summary>
    Robot,

    /// <summary>Hooded, lean, with a headband.</summary>
    Ninja,
}
