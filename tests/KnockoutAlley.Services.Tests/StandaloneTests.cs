/*
 * Runs the standalone server with arguments it cannot work with and checks its exit code and error
 * text: 2 for bad options, 1 for a failed start.
 */
namespace KnockoutAlley.Services.Tests;

public sealed class StandaloneTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("", 2, "--data DIR is needed")]
    [InlineData("--data", 2, "unknown or incomplete option '--data'")]
    [InlineData("--data|{dir}|--port|5080", 2, "unknown or incomplete option '--port'")]
    [InlineData("--data|{dir}|--urls|http://127.0.0.1:notaport", 1, "'http://127.0.0.1:notaport' is not an address to listen on")]
    [InlineData("--data|{dir}|--urls|http://127.0.0.1", 1, "'http://127.0.0.1' is not an address to listen on")]
    [InlineData("--data|{dir}|--urls|http://127.0.0.1:70000", 1, "'http://127.0.0.1:70000' is not an address to listen on")]
    [InlineData("--data|{dir}/file.txt/data", 1, "could not start")]
    public void A_server_that_cannot_run_says_why_in_one_line_and_exits(string args, int exit, string said)
    {
        // A plain file stands where the last case needs a folder, so nothing can be created
        // beneath it.
        File.WriteAllText(_data.File("file.txt"), "");
        // Splitting an empty string would give one empty argument, not none.
        var argv = args.Length == 0 ? [] : args.Replace("{dir}", _data.Root).Split('|');

        var (code, error) = ServerProcess.RunToExit(argv);

        Assert.Equal(exit, code);
        Assert.Contains(said, error);
        // Stack trace lines begin this way.
        Assert.DoesNotContain("   at ", error);
    }
}
