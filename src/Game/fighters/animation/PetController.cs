/// <summary>What the rest of the game tells a pet; its model does the playing.</summary>
public sealed class PetController : Behaviour
{
    public PetModeling? petModeling;

    public void PlayAnimIdle() => petModeling?.PlayAnimIdle();

    public void PlayRun() => petModeling?.PlayRun();
}
