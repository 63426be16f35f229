using System.Numerics;

/// <summary>
/// The top bar's flight of coin icons into the balance. Only a show: the win popup has stored the
/// coins already and keeps its own 2 s before counting them, so a scene without a flight pays the same.
/// </summary>
public interface ICoinFlight
{
    /// <summary><paramref name="startPositon"/> is where the coins take off, in canvas pixels from the top left.</summary>
    void PlayCurrencyEffect(Vector3 startPositon, Vector3 scale, Action? callback);
}
