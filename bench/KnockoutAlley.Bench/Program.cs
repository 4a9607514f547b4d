using KnockoutAlley.Bench;

// Measures the figures ARCHITECTURE.md budgets. Run in Release:
//   xvfb-run -a dotnet run -c Release --project bench/KnockoutAlley.Bench [-- --ticks N]
// (the drawing comparison needs a display and is skipped without one)
if (args.Length > 0 && args[0] == MemoryBenchmark.ChildFlag)
{
    MemoryBenchmark.RunChild();
    return;
}
int ticks = args.Length >= 2 && args[0] == "--ticks" && int.TryParse(args[1], out var n) ? n : 6000;
Console.WriteLine(FightTickBenchmark.Run(ticks));
Console.WriteLine(CrowdFightBenchmark.Run(ticks));
Console.WriteLine(AutoplayTickBenchmark.Run());
Console.WriteLine(DrawBenchmark.Run());
Console.WriteLine(MemoryBenchmark.Run());
