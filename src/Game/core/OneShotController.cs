using Engine.Animation;

/// <summary>A controller that rests until its trigger plays one clip once; the trigger fired again restarts the clip.</summary>
public static class OneShotController
{
    public static AnimatorController Make(string trigger, string restName, AnimationClip shot)
    {
        var controller = new AnimatorController();
        controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        var rest = controller.AddState(restName, new AnimationClip(restName, 1f));
        var playing = controller.AddState(trigger, shot);
        playing.NextState = rest.Name;
        rest.AddTransition(trigger, trigger);
        playing.AddTransition(trigger, trigger);
        return controller;
    }
}
