using System.Text.Json;
using Hushwood.Bench;

// Figures of the engine and the game, printed as one JSON object. Benchmarks report; nothing here passes or fails.
//   dotnet run -c Release --project bench/Hushwood.Bench                  headless figures
//   dotnet run -c Release --project bench/Hushwood.Bench -- --window      adds windowed frame times (needs a display)
//
// The figures (µs and ms are wall time; medians are over many runs of one operation):
//   scene_build_ms                      loading the game scene: the house built, activated and its grid baked (best of 5)
//   scene_build_objects_ms              the same without the navigation bake
//   scene_build_navigation_bake_ms      the navigation bake alone (a house loaded before in the process reuses its grid
//                                       and its search's sectors: the bake then only carves and copies)
//   scene_components, scene_colliders   how big the house is
//   game_seconds_per_wall_second        headless frames of 1/60 s of the house with nothing else in it
//   managed_bytes_per_frame             bytes allocated per frame of those, in steady state
//   frame_breakdown_us                  µs per frame: each system's hook ("physics_step.PhysicsSystem" sums its
//                                       steps), the whole "frame", and "callbacks_and_engine" for the rest
//                                       (input, step and frame callbacks, interface, sequences, destroys)
//   walking_*                           the same three with the player's capsule walking in the house
//   day_*                               a day of play: the first morning, then ten game minutes of Mortha's rounds
//                                       (game seconds per wall second, its frame breakdown as above; per step the
//                                       colliders that looked for pairs, the pairs tested, the share of steps that
//                                       simulated bodies), and the game scene's load in a new engine once the
//                                       process has made one
//   house_ray_cast_us                   one ray of 30 m in the house (median), and the share that hit something
//   house_character_move_us             one move of the player's capsule (median over five spots of the house:
//                                       bedroom, kitchen, both corridors, stair hall), and _slowest_batch
//   path_kitchen_to_yard_us / _attic_us one path search from the kitchen sink across the grid (median), with the
//                                       path's status and length in metres
//   path_routes_*                       the captors' real routes: a search between every ordered pair of Mortha's and
//                                       of Roderu's waypoints; the median over routes of each route's median search,
//                                       the slowest route and the slowest single search; _first_pass_* each route once
//                                       in a freshly loaded house; path_bake_ms the navigation bake at the house's load;
//                                       path_after_door_change_* a search right after a door's obstacle switched
//   physics_colliders                   the synthetic physics scene: 900 walls, 80 volumes, 60 items, a walker
//   physics_step_ms_with_100_rays       one step of it plus a hundred rays
//   physics_bytes_per_step              bytes allocated per such step
//   physics_step_us_30_dynamic_bodies   one step of 30 boxes tumbling onto a floor, all awake (median)
//   audio_*                             the software mix of 32 voices and the making of the example sounds
//   animation_*                         200 figures playing clips with footstep events and look-at motors
//   game_sounds_*                       making every generated sound of the game once
//   playground_*                        the engine's demo room: build time, game seconds per wall second, bytes per frame
//   items_*                             carrying in the house: a frame looking at an item, its bytes, a drop's copy
//   doors_*                             the doors in the house: a frame looking at a door, its bytes, every room door swinging
//   mortha_*                            Mortha on her rounds: a frame with and without her mind, bytes per frame
//   window_*                            (with --window) play in a real window at 1280x720, no vertical sync, at fixed
//                                       spots of the house (bedroom, both corridors, kitchen, stair hall, cellar, yard)
//                                       and with Mortha in view: per spot the frame's wall time (median, p95, p99) and
//                                       the process's CPU ms per frame over all threads, the rasteriser's included
//   dotnet run -c Release --project bench/Hushwood.Bench -- sounds      prints the shape and spectrum of every generated sound instead
if (args.Contains("sounds")) { GameSoundsBench.PrintCharacter(); return; }
//   dotnet run -c Release --project bench/Hushwood.Bench -- player      the player's controller in a small room, per frame
if (args.Contains("player")) { PlayerBench.Run(); return; }
//   dotnet run -c Release --project bench/Hushwood.Bench -- items       only the carrying figures
if (args.Contains("doors")) { Console.WriteLine(JsonSerializer.Serialize(DoorsBench.Measure().ToDictionary(f => f.Item1, f => f.Item2))); return; }
//   dotnet run -c Release --project bench/Hushwood.Bench -- mortha      only Mortha's figures
if (args.Contains("mortha")) { Console.WriteLine(JsonSerializer.Serialize(MorthaBench.Measure().ToDictionary(f => f.Item1, f => f.Item2))); return; }
//   dotnet run -c Release --project bench/Hushwood.Bench -- day         only the day of play
if (args.Contains("day")) { Console.WriteLine(JsonSerializer.Serialize(DayBench.Measure().ToDictionary(f => f.Item1, f => f.Item2), new JsonSerializerOptions { WriteIndented = true })); return; }
//   dotnet run -c Release --project bench/Hushwood.Bench -- paths       only the path figures
if (args.Contains("paths")) { Console.WriteLine(JsonSerializer.Serialize(HouseQueries.Measure().Where(f => f.Item1.StartsWith("path_")).Concat(PathRoutesBench.Measure()).ToDictionary(f => f.Item1, f => f.Item2), new JsonSerializerOptions { WriteIndented = true })); return; }
//   dotnet run -c Release --project bench/Hushwood.Bench -- window [--quality N] [--frames N] [--shots DIR]
//                                       only the window's figures, at the stored graphics setting N (0 medium, the
//                                       default; 1 low; 2 high), N timed frames per spot (240), a picture of each
//                                       spot saved in DIR
if (args.Contains("window"))
{
    int quality = OptionAfter("--quality", 0), frames = OptionAfter("--frames", 240);
    Console.WriteLine(JsonSerializer.Serialize(WindowFrames.Measure(quality, frames, TextAfter("--shots")).ToDictionary(f => f.Item1, f => f.Item2), new JsonSerializerOptions { WriteIndented = true }));
    return;
}
//   dotnet run -c Release --project bench/Hushwood.Bench -- stretch     only the cost of stretching a half-size picture over the window
if (args.Contains("stretch")) { Console.WriteLine(JsonSerializer.Serialize(StretchBench.Measure().ToDictionary(f => f.Item1, f => f.Item2), new JsonSerializerOptions { WriteIndented = true })); return; }
if (args.Contains("items")) { Console.WriteLine(JsonSerializer.Serialize(ItemsBench.Measure().ToDictionary(f => f.Item1, f => f.Item2))); return; }
var results = new Dictionary<string, object>();
void Add(IEnumerable<(string, object)> figures)
{
    foreach (var (name, value) in figures) results[name] = value;
}
Add(HeadlessFrames.Measure());
Add(DayBench.Measure());
Add(HouseQueries.Measure());
Add(PathRoutesBench.Measure());
Add(PhysicsBench.Measure());
Add(AudioMix.Measure());
Add(AnimationFrames.Measure());
Add(GameSoundsBench.Measure());
Add(PlaygroundFrames.Measure());
Add(ItemsBench.Measure());
Add(DoorsBench.Measure());
Add(MorthaBench.Measure());
if (args.Contains("--window")) Add(WindowFrames.Measure());
Console.WriteLine(JsonSerializer.Serialize(results, new JsonSerializerOptions { WriteIndented = true }));

int OptionAfter(string name, int fallback)
{
    int i = Array.IndexOf(args, name);
    if (i < 0) return fallback;
    if (i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v >= 0) return v;
    Console.Error.WriteLine($"{name} needs a whole number of at least 0");
    Environment.Exit(2);
    return fallback;
}

string? TextAfter(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
