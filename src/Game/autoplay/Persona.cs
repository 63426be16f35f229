/// <summary>How the scripted player plays: each kind stands for a sort of person at the controls.</summary>
public enum Persona
{
    /// <summary>Fights every bot, takes the win popup's offers in turn, buys now and then.</summary>
    Default,

    /// <summary>Starts the match with one push, then never touches the stick again.</summary>
    Idle,

    /// <summary>Keeps walking around the nearest bot and never lets go to punch.</summary>
    Circler,

    /// <summary>Accepts every video the game offers.</summary>
    Video,

    /// <summary>Declines every video and spends coins on the cheapest useful thing.</summary>
    Frugal,

    /// <summary>Over a session opens every screen and presses every button it can reach.</summary>
    Explorer,

    /// <summary>Rides the kart whenever it can.</summary>
    Kart,
}
