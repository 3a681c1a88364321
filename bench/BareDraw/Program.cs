// Replays a frame's Raylib calls, as the game's draw benchmark recorded them, in a window of its own with no frame
// cap, and prints one line of figures per frame: frames, logic, drawing and presenting in CPU microseconds of the
// drawing thread, and the whole frame in wall microseconds.
using System.Globalization;
using Engine;
using Raylib_cs;

if (args.Length != 3 || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double warm) ||
    !double.TryParse(args[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds))
{
    Console.Error.WriteLine("usage: BareDraw CALL_LIST WARM_SECONDS SECONDS");
    return 2;
}
var list = DrawCallList.FromBytes(File.ReadAllBytes(args[0]), out string problem);
if (list == null)
{
    Console.Error.WriteLine($"{args[0]}: {problem}");
    return 2;
}

// A process that has run a while, as the game's has by the time it draws, has freed large blocks, and the C
// allocator then keeps blocks of that size in its heap; a fresh one maps new pages for each of the blocks the
// software GL takes and gives back every frame, which doubles this thread's CPU time per frame. Freeing one
// such block first starts the replay from the game's state.
unsafe { System.Runtime.InteropServices.NativeMemory.Free(System.Runtime.InteropServices.NativeMemory.Alloc(8 << 20)); }

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(list.windowWidth, list.windowHeight, "bare draw");
Raylib.SetTargetFPS(0);
var round = list.MeasureReplay(warm, seconds);
Raylib.CloseWindow();
Console.WriteLine(round);
return 0;
