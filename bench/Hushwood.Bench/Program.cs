using System.Diagnostics;
using System.Text.Json;
using Hushwood.Bench;

// Whole-frame figures of the game, printed as one JSON object. Benchmarks report; nothing here passes or fails.
//   dotnet run -c Release --project bench/Hushwood.Bench                  headless figures
//   dotnet run -c Release --project bench/Hushwood.Bench -- --window      adds windowed frame times (needs a display)
if (args.Contains("physics")) { PhysicsBench.Run(); return; }
var results = new Dictionary<string, object>();
foreach (var (name, value) in HeadlessFrames.Measure()) results[name] = value;
foreach (var (name, value) in AudioMix.Measure()) results[name] = value;
foreach (var (name, value) in AnimationFrames.Measure()) results[name] = value;
foreach (var (name, value) in PlaygroundFrames.Measure()) results[name] = value;
if (args.Contains("--window"))
{
    foreach (var (name, value) in WindowFrames.Measure()) results[name] = value;
}
Console.WriteLine(JsonSerializer.Serialize(results, new JsonSerializerOptions { WriteIndented = true }));
