/// <summary>An object of the match scene that hears every change of the match state.</summary>
public interface IGameSubscriber
{
    void GamePrepare();

    void GameStart();

    void GameRevival();

    void GamePause();

    void GameResume();

    void GameOver();

    void GameCompleted();
}
