namespace HotelEngine.Tweening;

/// <summary>One step of a <see cref="Sequence"/>: a tween (joined to the one before or not), a pause or a call.</summary>
internal readonly record struct SequenceStep(Tween? Tween, float Interval, Action? Callback, bool Joined);
