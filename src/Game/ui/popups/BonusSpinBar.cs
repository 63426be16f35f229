/// <summary>The bonus bar's voice: the sweep calls it as the pointer enters a zone, and it tells the win popup.</summary>
public sealed class BonusSpinBar : Behaviour
{
    public GameWinPopup? popup;

    public void SetMultipleValueX2() => popup?.SetMultipleValueX2();

    public void SetMultipleValueX3() => popup?.SetMultipleValueX3();

    public void SetMultipleValueX5() => popup?.SetMultipleValueX5();
}
