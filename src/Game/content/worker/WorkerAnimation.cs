using Hotel.Content.Core;

namespace Hotel.Content.Worker;

/// <summary>
/// How the worker moves: standing, walking while its walk says "move", a short shrug ("Talk") when
/// a job cannot be done, cleaning for as long as a room takes, and each hand raised to carry while
/// it holds something.
/// </summary>
public static class WorkerAnimation
{
    private const float Blend = 0.15f;

    /// <summary>One shrug, in seconds.</summary>
    private const float TalkLength = 1.2f;

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Worker");
        controller.AddFloat("velx");
        controller.AddFloat("vely");
        controller.AddBool("move");
        controller.AddBool(WaiterInventory.CarryLeft);
        controller.AddBool(WaiterInventory.CarryRight);

        var idle = controller.AddState(WorkerStates.Idle, 2.4f);
        var walk = controller.AddState(WorkerStates.Walk, 0.6f);
        var talk = controller.AddState(WorkerStates.Talk, TalkLength, loop: false);
        var cleaning = controller.AddState(WorkerStates.Cleaning, HotelTuning.CleanDuration, loop: false);

        idle.AddTransition(walk, Blend).When("move", AnimatorConditionMode.If);
        walk.AddTransition(idle, Blend).When("move", AnimatorConditionMode.IfNot);
        talk.AddTransition(walk, Blend).When("move", AnimatorConditionMode.If);
        talk.AddTransition(idle, Blend, exitTime: 1f);
        cleaning.AddTransition(walk, Blend).When("move", AnimatorConditionMode.If);
        cleaning.AddTransition(idle, Blend, exitTime: 1f);
        return controller;
    }
}
