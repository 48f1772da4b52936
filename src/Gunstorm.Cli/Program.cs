// With "bench-animation" as first argument, runs the animation benchmark with console logging off
// and prints its figures; otherwise prints only a title line.
if (args.Length > 0 && args[0] == "bench-animation")
{
    Gunstorm.Engine.ConsoleLogSink.Enabled = false;
    var r = Gunstorm.Engine.Animation.AnimationBenchmark.Run();
    Console.WriteLine($"animation: {r.Rigs} rigs, {r.Frames} frames: step {r.StepMillisecondsPerFrame:0.0000} ms/frame, draw {r.DrawMillisecondsPerFrame:0.0000} ms/frame, {r.BytesPerFrame:0.##} bytes/frame, {r.EventsDelivered} events, {r.QuadsDrawn} quads");
    return;
}
Console.WriteLine("Gunstorm CLI");
