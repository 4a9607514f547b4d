using System.Text.Json;
using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>Knockout Alley as the host runs it.</summary>
public sealed class KnockoutAlleyGame : IGameDefinition
{
    public string ProductName => "Knockout Alley";
    public string Version => "1.0.0";
    public string PackageId => "com.knockoutalley.game";
    public SceneList Scenes { get; } = new SceneList().Add("Theme1", _ => { });
    public string StartScene => "Theme1";
    public IEnumerable<Type> StaticStateTypes => [];

    public void ResetStaticState() { }

    public void Configure(World world, JsonElement? settings) { }
}
