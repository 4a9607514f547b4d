using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

public class MaterialCopyTests
{
    // A renderer's own copy (a hit flash, a tint) must look like the original in every way until changed:
    // a property the copy forgets (an outline, a tiling) would pop off the fighter the moment it flashes.
    [Fact]
    public void A_copy_keeps_every_setting_of_its_source()
    {
        var source = new Material("Glove", new Color(0.8f, 0.2f, 0.1f, 0.9f), new Texture2D("Leather", 2, 2))
        {
            Shader = Material.UnlitShader,
            Emission = new Color(0.1f, 0.2f, 0.3f),
            Tiling = new Vector2(2f, 3f),
            Outline = 0.004f,
            OutlineColor = new Color(0.1f, 0.05f, 0.05f),
        };
        var copy = new Material(source);
        foreach (var property in typeof(Material).GetProperties().Where(p => p.CanWrite))
            Assert.True(Equals(property.GetValue(source), property.GetValue(copy)), $"{property.Name} is not copied");
    }
}
