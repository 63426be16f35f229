/// <summary>
/// One rewarded-video request, answered exactly once. The layer may report "no reward" at the
/// close and the reward just after it; a failure reported after the request was handed over is
/// therefore held for <see cref="LateRewardWindow"/> seconds of real time before it becomes the answer.
/// </summary>
public sealed class RewardedVideoRequest(string where, Action<bool> onComplete)
{
    public const float LateRewardWindow = 1f;

    private float failedAt = float.NaN;

    // Dropped once answered: the manager keeps the last request, and the caller's callback
    // would keep the popup (and the scene around it) alive after it has gone.
    private Action<bool>? onComplete = onComplete;

    public string Where { get; } = where;

    public bool IsAnswered { get; private set; }

    /// <summary>The request is being handed to the layer: a failure now means nothing could be shown.</summary>
    public bool IsStarting { get; set; }

    /// <summary>True when this reward answered the caller; a reward after the answer is dropped.</summary>
    public bool Reward()
    {
        if (IsAnswered)
        {
            Log.Warning($"Rewarded video \"{Where}\": reward arrived after the caller was answered; dropped");
            return false;
        }
        Answer(true);
        return true;
    }

    public void NoReward()
    {
        if (IsAnswered)
        {
            return;
        }
        if (IsStarting)
        {
            Answer(false);
        }
        else if (float.IsNaN(failedAt))
        {
            failedAt = (float)Time.UnscaledElapsed;
        }
    }

    /// <summary>Turns a held failure into the answer once the window has passed.</summary>
    public void Tick(float realtime)
    {
        if (!IsAnswered && realtime - failedAt > LateRewardWindow)
        {
            Answer(false);
        }
    }

    /// <summary>A newer request takes over the layer's callbacks: this one is answered now if it is not yet.</summary>
    public void Supersede()
    {
        if (!IsAnswered)
        {
            Answer(false);
        }
    }

    private void Answer(bool earned)
    {
        IsAnswered = true;
        var answer = onComplete;
        onComplete = null;
        answer?.Invoke(earned);
    }
}
