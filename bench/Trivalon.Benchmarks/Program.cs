using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Trivalon.Benchmarks -- --filter '*' [--job short|medium|long|dry]
// The job named on the command line (or a benchmark's own) sets how long it runs; the game's own
// runtime settings are laid over every job: no background collector, no profiling of code as it
// runs (see src/Trivalon.Desktop/Trivalon.Desktop.csproj). A mutator, not a default job, since a
// default job in the config would stand in for the command line's.
var gameRuntime = new Job("GameRuntime").WithGcConcurrent(false).WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredPGO", "0")).AsMutator();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, DefaultConfig.Instance.AddJob(gameRuntime));
