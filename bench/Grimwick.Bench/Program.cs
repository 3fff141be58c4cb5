using BenchmarkDotNet.Running;
using Grimwick.Bench.Tools;

// Tools that report whole distributions (percentiles, histograms) run by name; anything else goes to BenchmarkDotNet.
if (MeasuringTools.Find(args) is { } tool) return tool(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
