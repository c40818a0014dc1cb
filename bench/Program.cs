using Sizzle.Bench;

// Benchmarks are run by hand: dotnet run -c Release --project bench [frames]
int frames = args.Length > 0 && int.TryParse(args[0], out int parsed) ? parsed : 10_000;
return FrameLoopBenchmark.Run(frames);
