using KnockoutAlley.Bench;

// Measures the figures ARCHITECTURE.md budgets (docs/architecture.md describes what they measure). Run in Release:
//   xvfb-run -a dotnet run -c Release --project bench/KnockoutAlley.Bench [-- --ticks N] [-- --only ticks|versus|rollback|online|draw|memory|start|menu|leaderboard|difficulty]
// (drawing, memory, the cold start and the menu need a display and are skipped without one)
// `-- --screens DIR` saves the fighters' pictures into DIR instead (needs a display).
if (args.Length > 0 && args[0] == MemoryBenchmark.ChildFlag)
{
    MemoryBenchmark.RunChild();
    return;
}
if (args.Length > 0 && args[0] == MenuStartBenchmark.ChildFlag)
{
    MenuStartBenchmark.RunChild();
    return;
}
if (Option("--screens") is { } screens)
{
    Environment.ExitCode = ScreensTool.Run(screens);
    return;
}
int ticks = Option("--ticks") is { } count && int.TryParse(count, out var n) ? n : 6000;
string? only = Option("--only");
if (only is null or "ticks")
{
    Console.WriteLine(FightTickBenchmark.Run(ticks));
    Console.WriteLine(CrowdFightBenchmark.Run(ticks));
    Console.WriteLine(AutoplayTickBenchmark.Run());
}
if (only is null or "ticks" or "versus") Console.WriteLine(VersusTickBenchmark.Run(ticks));
if (only is null or "rollback") Console.WriteLine(RollbackBenchmark.Run(ticks / (RollbackBenchmark.RollbackTicks + 1)));
if (only is null or "online") Console.WriteLine(OnlineBenchmark.Run());
if (only is null or "draw") Console.WriteLine(DrawBenchmark.Run());
if (only is null or "memory") Console.WriteLine(MemoryBenchmark.Run());
if (only is null or "start") Console.WriteLine(ColdStartBenchmark.Run());
if (only is null or "menu") Console.WriteLine(MenuStartBenchmark.Run());
if (only is null or "leaderboard") Console.WriteLine(LeaderboardBenchmark.Run());
if (only is null or "difficulty") Console.WriteLine(DifficultyWinRateBenchmark.Run());

string? Option(string name)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
