namespace KnockoutAlley.Tests.Hosting;

/// <summary>Runs of <see cref="TickCounterGame"/> share its static state, so they never run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class HostCollection
{
    public const string Name = "Hosted runs";
}
