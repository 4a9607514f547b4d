/*
 * Pins the two steps that choose a configured version: naming the processor family of an
 * architecture, then picking the version entry for that family. A null result means that there is
 * nothing to compare with.
 */
using System.Runtime.InteropServices;

namespace KnockoutAlley.Tests.Game.Services;

/// <summary>Which configured version the installed one is compared with, by processor family.</summary>
public sealed class StartupVersionCheckTests
{
    /// <summary>
    /// Both X64 and X86 give "X86", but Arm64 gives "AAR" and so does not share the entry of 32-bit
    /// ARM.
    /// </summary>
    [Theory]
    [InlineData(Architecture.X64, "X86")]
    [InlineData(Architecture.X86, "X86")]
    [InlineData(Architecture.Arm, "ARM")]
    [InlineData(Architecture.Arm64, "AAR")]
    [InlineData(Architecture.RiscV64, "RIS")]
    public void The_family_is_the_first_three_letters_of_the_systems_name_for_the_process(Architecture architecture, string family)
    {
        Assert.Equal(family, KorvelBridge.ProcessorFamily(architecture));
    }

    /// <summary>
    /// The match is case-sensitive, and an empty entry gives null even when the other family has a
    /// version.
    /// </summary>
    [Theory]
    [InlineData("ARM", "1.2", "9", "1.2")]
    [InlineData("X86", "9", "1.2", "1.2")]
    [InlineData("AAR", "1.2", "1.2", null)]
    [InlineData("ARM", "", "1.2", null)]
    [InlineData("arm", "1.2", "1.2", null)]
    public void Only_ARM_and_X86_are_compared_and_only_with_a_version_configured(string family, string armv7, string x86, string? compared)
    {
        Assert.Equal(compared, PluginManager.LatestVersionFor(family, new KnockoutAlley.Services.Version { armv7 = armv7, x86 = x86 }));
    }
}
