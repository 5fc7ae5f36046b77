using System.Diagnostics;
using System.Globalization;
using Engine.Bench;
using Engine.Hosting;
using Engine.Objects;

// Frame cost of the headless host: an empty scene; 200 objects with an Update (each the child of one of
// 20 roots, as a table's cards sit under their rows); 200 hosts each running a step sequence.
// Run in Release; figures go to stdout.
const int Frames = 10_000;

Measure("empty scene", _ => { });
Measure("200 objects with an Update", _ =>
{
    for (var row = 0; row < 20; row++)
    {
        var root = new GameObject($"row {row}");
        for (var i = 0; i < 10; i++)
        {
            var card = new GameObject($"card {i}");
            card.Transform.SetParent(root.Transform);
            card.AddComponent<Mover>();
        }
    }
});

Measure("200 hosts with a running step sequence", _ =>
{
    for (var i = 0; i < 200; i++)
    {
        new GameObject($"host {i}").AddComponent<Stepper>();
    }
});

static void Measure(string name, Action<HeadlessHost> build)
{
    for (var round = 0; round < 2; round++)
    {
        using var host = new HeadlessHost();
        build(host);
        host.RunFrames(100);
        GC.Collect();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        host.RunFrames(Frames);
        clock.Stop();
        if (round == 0)
        {
            continue; // the first round warms the code up
        }

        var perFrame = clock.Elapsed.TotalMicroseconds / Frames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{name}: {Frames} frames in {clock.Elapsed.TotalMilliseconds:0.0} ms, {perFrame:0.00} us a frame, {bytes:0} bytes allocated a frame, {GC.CollectionCount(0) - collections} gen0 collections"));
    }
}
