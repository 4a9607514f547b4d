using System.Numerics;

namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class BlinkPulseTests
{
    /// <summary>The pulse, the width and height it grows to first, and the two widths it then swaps between.</summary>
    public static TheoryData<Type, float, float, float, float> Pulses => new()
    {
        { typeof(Pingpong), -0.08f, -0.04f, 0f, -0.02f },
        { typeof(Pingpong1), 1.2f, 1.2f, 1f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void ThePulseFadesInThenSwapsSizeEverySecondForAsLongAsItLasts(Type pulse, float firstX, float firstY, float blink1, float blink2)
    {
        var fixture = new WidgetFixture();
        var marker = fixture.Panel("Marker", new Vector2(0.5f), Vector2.Zero);
        marker.Alpha = 0f;
        marker.SceneObject.AddComponent(pulse);

        fixture.Run(0.55f);
        WidgetFixture.Near(firstX, marker.Transform.LocalScale.X);
        WidgetFixture.Near(firstY, marker.Transform.LocalScale.Y);
        WidgetFixture.Near(1f, marker.Alpha);

        // Each pulse runs two seconds but the next takes over after one, most of the way there.
        float tolerance = MathF.Max(MathF.Abs(firstX - blink1), MathF.Abs(blink2 - blink1)) * 0.05f;
        fixture.Run(1.4f);
        for (int second = 2; second <= 9; second++)
        {
            WidgetFixture.Near(second % 2 == 0 ? blink1 : blink2, marker.Transform.LocalScale.X, tolerance);
            fixture.Run(1f);
        }
    }
}
