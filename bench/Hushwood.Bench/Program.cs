if (args.Contains("animation")) Hushwood.Bench.AnimationFrames.Run(args.Contains("empty") ? 0 : 200);
else System.Console.WriteLine("{}");
