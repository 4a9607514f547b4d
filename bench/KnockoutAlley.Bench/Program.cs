using KnockoutAlley.Bench;

// Measures the figures ARCHITECTURE.md budgets. Run in Release:
//   dotnet run -c Release --project bench/KnockoutAlley.Bench [-- --ticks N]
int ticks = args.Length >= 2 && args[0] == "--ticks" && int.TryParse(args[1], out var n) ? n : 6000;
Console.WriteLine(FightTickBenchmark.Run(ticks));
Console.WriteLine(CrowdFightBenchmark.Run(ticks));
Console.WriteLine(AutoplayTickBenchmark.Run());
