namespace Qn;

/// <summary>The reward an advertisement's record reports.</summary>
public enum ADRewardStatus
{
    NoReward = 0,
    Plaque = 1,
    Stage1 = 2,
    Stage2 = 3,
    Stage3 = 4,
}
