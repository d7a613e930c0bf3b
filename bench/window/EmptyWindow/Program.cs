using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a 540×960 window, draws one cleared frame and prints the time from process start, as the game's --timings does.
var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "empty");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
var ms = (DateTime.UtcNow - started).TotalMilliseconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"launch to first frame: {ms:F0} ms"));
Raylib.CloseWindow();
