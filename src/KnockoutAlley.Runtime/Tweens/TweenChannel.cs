namespace KnockoutAlley.Runtime.Tweens;

/// <summary>Where a tween writes its value each step.</summary>
internal enum TweenChannel
{
    LocalPosition,
    WorldPosition,
    LocalScale,
    LocalEuler,
    Alpha,
    FloatValue,
    VectorValue,
}

internal static class TweenChannels
{
    /// <summary>
    /// Channels that drive the same property of an element: a new tween on one takes over from a running
    /// tween on any channel of the same group.
    /// </summary>
    public static int Group(TweenChannel channel) => channel switch
    {
        TweenChannel.LocalPosition or TweenChannel.WorldPosition => 0,
        TweenChannel.FloatValue or TweenChannel.VectorValue => 1,
        _ => 2 + (int)channel,
    };
}
