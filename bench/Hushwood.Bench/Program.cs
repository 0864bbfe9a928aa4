if (args.Contains("physics")) { Hushwood.Bench.PhysicsBench.Run(); return; }
System.Console.WriteLine("{}");
