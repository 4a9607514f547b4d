/*
 * Checks FadeRendered on the things an object can draw with: a UI image, a mesh, or nothing.
 * TweenFixture supplies the world, the Box object and the captured log, and its ticks drive the
 * fades. Mesh fades work on a copy of the material, so other users of the shared one stay
 * unchanged.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Tweens;

public sealed class RenderedFadeTests
{
    [Fact]
    public void AUiElementFadesItsGraphic()
    {
        var fixture = new TweenFixture();
        var image = fixture.Box.AddComponent<Image>();

        fixture.Tweens.FadeRendered(fixture.Box, 0.25f, TweenFixture.Linear(0.5f));
        fixture.Ticks(15);

        // Fifteen ticks are half of the 0.5 second fade, so alpha is halfway from 1 to 0.25, which
        // is 0.625.
        Assert.Equal(0.625f, image.Alpha, 3);
        fixture.Ticks(15);
        Assert.Equal(0.25f, image.Alpha, 3);
    }

    /// <summary>
    /// A lit material must switch to the transparent shader for its alpha to show; the other two
    /// keep their shader.
    /// </summary>
    [Theory]
    [InlineData(Material.LitShader, Material.TransparentShader)]
    [InlineData(Material.TransparentShader, Material.TransparentShader)]
    [InlineData(Material.UnlitShader, Material.UnlitShader)]
    public void AMeshFadesItsOwnCopyOfTheMaterialWhichBlendsWhereItWasLit(string shader, string fadedShader)
    {
        var fixture = new TweenFixture();
        var shared = new Material("Shared", Color.White) { Shader = shader };
        var renderer = fixture.Box.AddComponent<MeshRenderer>();
        renderer.Material = shared;
        var other = fixture.World.CreateObject("Other").AddComponent<MeshRenderer>();
        other.Material = shared;

        fixture.Tweens.FadeRendered(fixture.Box, 0f, TweenFixture.Linear(0.5f));
        fixture.Ticks(30);

        Assert.NotSame(shared, renderer.Material);
        Assert.Equal(0f, renderer.Material.Alpha);
        Assert.Equal(fadedShader, renderer.Material.Shader);
        Assert.Equal(1f, shared.Alpha);
        Assert.Equal(shader, shared.Shader);
        // The second renderer still holds the shared material, so fading one object cannot make
        // its neighbours vanish.
        Assert.Same(shared, other.Material);
    }

    [Fact]
    public void ASecondFadeDrivesTheSameCopyAndANewMaterialIsCopiedAfresh()
    {
        var fixture = new TweenFixture();
        var renderer = fixture.Box.AddComponent<MeshRenderer>();
        fixture.Tweens.FadeRendered(fixture.Box, 0f, TweenFixture.Linear(0.1f));
        // Ten ticks outlast the 0.1 second fade, which needs six, so the first fade is over before
        // the next begins.
        fixture.Ticks(10);
        var copy = renderer.Material;

        fixture.Tweens.FadeRendered(fixture.Box, 1f, TweenFixture.Linear(0.1f));
        fixture.Ticks(10);
        // Reusing the copy avoids creating another material for each fade.
        Assert.Same(copy, renderer.Material);
        Assert.Equal(1f, copy.Alpha);

        var replacement = new Material("Replacement", Color.White);
        // Assigning a material from outside ends the old copy's use; the new one is shared again
        // and must be copied before fading.
        renderer.Material = replacement;
        fixture.Tweens.FadeRendered(fixture.Box, 0f, TweenFixture.Linear(0.1f));
        fixture.Ticks(10);
        Assert.NotSame(replacement, renderer.Material);
        Assert.Equal(1f, replacement.Alpha);
    }

    [Fact]
    public void AnObjectThatDrawsNothingIsNotFadedAndSaysSo()
    {
        var fixture = new TweenFixture();

        var tween = fixture.Tweens.FadeRendered(fixture.Box, 0f);

        // The caller still gets a tween object, but one that is not running, so it can be queried
        // without a null check.
        Assert.False(tween.IsRunning);
        Assert.Contains(fixture.LogLines.Messages, m => m.Contains("'Box' draws nothing to fade"));
    }
}
