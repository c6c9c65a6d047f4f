using Hotel.Content.Art;
using Hotel.Content.Core;

namespace Hotel.Content.Feedback;

/// <summary>
/// The labels that float up in the lobby: the points of every change of the score where it happens,
/// what a guest's stay came to when it pays, and the worker's word when it cannot do a job. The
/// labels are made here, once.
/// </summary>
public static class FloatingFeedbackContent
{
    /// <summary>Labels in flight at once; a busy moment has a few jobs, steps and payments together.</summary>
    public const int PoolSize = 16;

    public static SceneObject Build(HotelScene scene)
    {
        var assets = scene.Assets;
        var root = scene.World.CreateObject("FloatingFeedback");
        var labels = new WorldText[PoolSize];
        for (var i = 0; i < labels.Length; i++)
        {
            var label = scene.World.CreateObject($"FloatingLabel{i + 1}");
            label.Transform.SetParent(root.Transform);
            labels[i] = label.AddComponent(new WorldText { Bold = true, Shadow = true });
        }

        var pool = root.AddComponent(new FloatingLabels(), p => p._labels = labels);
        root.AddComponent(new ScoreFeedback(), f =>
        {
            f._labels = pool;
            f._onReceiveScore = assets.Progress.OnReceiveScore;
            f._onScorePlace = assets.Progress.OnScorePlace;
            f._roomCheckoutTask = assets.Guests.RoomCheckoutTask;
            f._onClientLost = assets.Progress.OnClientLost;
            f._onLevelSpawned = assets.Progress.OnLevelSpawned;
            f._worker = assets.Worker.WorkerReference;
            f._gainColor = HotelPalette.Play;
            f._lossColor = HotelPalette.Warm;
            f._paidColor = HotelPalette.Gold;
        });
        root.AddComponent(new RemarkFeedback(), r =>
        {
            r._labels = pool;
            r._onWorkerRemark = assets.Worker.OnWorkerRemark;
            r._worker = assets.Worker.WorkerReference;
        });
        return root;
    }
}
