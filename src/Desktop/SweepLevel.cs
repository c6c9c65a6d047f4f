namespace HotelDesktop;

/// <summary>
/// One level of one skill over every seed of a balancing sweep: the guests, the share of them lost
/// (the mean over the seeds and the 95th percentile), the score gained, the stars earned (the mean
/// and the fewest of any seed) and the simulated play time, all over the seeds that completed the
/// level, and the seeds that hung on it.
/// </summary>
internal readonly record struct SweepLevel(
    string Skill,
    int Level,
    int Runs,
    double Guests,
    double LossMean,
    double LossP95,
    double Score,
    double Stars,
    int LeastStars,
    double Seconds,
    int Hangs);
