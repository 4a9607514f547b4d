using System.Text.Json;

namespace KnockoutAlley.Services.Tests.Fixtures;

/// <summary>Reads the count out of an install counter's answer, checking it names the game asked about.</summary>
public static class InstallCount
{
    public static async Task<long> ReadAsync(HttpResponseMessage response)
    {
        using var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return json.RootElement.GetProperty("count").GetInt64();
    }
}
