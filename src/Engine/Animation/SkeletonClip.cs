namespace Sugarfall.Engine.Animation;

/// <summary>
/// One named animation of a <see cref="SkeletonData"/>: its length in seconds, the pose at each point
/// of one play (0…1), and the number of plays when the caller asks for the default.
/// </summary>
public sealed record SkeletonClip(string Name, float Duration, Func<float, SkeletonPose> Pose, int DefaultRepeatCount = 0);
