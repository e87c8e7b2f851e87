/*
 * Starts the desktop program: checks the command line, prepares the screenshot folder for a
 * gallery tour, then runs the game until it closes. The exit code is 2 for unusable arguments, 1
 * when the folder cannot be made or an exception escapes the game, and otherwise the game's own
 * ExitCode. Error messages go to standard error.
 */
using System.Runtime.InteropServices;
using Cindervale.Desktop.Gallery;
using Cindervale.Desktop.Hosting;

namespace Cindervale.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        // The tour value is tested before the scene lookup, so it is never rejected as an unknown
        // scene name.
        if (options.Gallery == GalleryTour.All)
        {
            if (options.ScreenshotPath is not { } folder)
            {
                Console.Error.WriteLine($"--gallery all writes a picture of every scene: name their folder with --screenshot FOLDER\n{HostOptions.Usage}");
                return 2;
            }

            try
            {
                // Succeeds when the folder already exists, so a tour can be repeated into the same
                // one.
                Directory.CreateDirectory(folder);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Console.Error.WriteLine($"Cindervale: the screenshot folder \"{folder}\" cannot be made: {ex.Message}");
                return 1;
            }
        }
        else if (options.Gallery is string gallery && !GalleryScenes.Exists(gallery))
        {
            Console.Error.WriteLine($"unknown gallery scene \"{gallery}\" (known: {string.Join(", ", GalleryScenes.Names)})\n{HostOptions.Usage}");
            return 2;
        }

        if (options.ScreenshotPath is not null && options.Frames is null && options.Gallery != GalleryTour.All)
        {
            // A screenshot without a frame count gets one frame; an explicit count is kept, and
            // the full tour is left without one.
            options = options with { Frames = 1 };
        }

        try
        {
            using var game = new CindervaleGame(options);

            // Ctrl+C in a terminal or a polite kill closes the window the normal way, so the game saves first.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Close(context, game));
            // Usings are disposed in reverse order, so both signal handlers are unregistered
            // before the game they refer to is disposed.
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Close(context, game));
            game.Run();
            if (game.Failure is not null)
            {
                Console.Error.WriteLine($"Cindervale: {game.Failure}");
            }

            return game.ExitCode;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // No display, no OpenGL, a missing native library: say so plainly instead of a stack dump.
            Console.Error.WriteLine($"Cindervale could not start: {ex.GetType().Name}: {ex.Message}");
            return 1;
        }
    }

    private static void Close(PosixSignalContext context, CindervaleGame game)
    {
        // Cancelling the default handling keeps the runtime from ending the process at once, which
        // leaves Run time to return. The handler runs on a different thread from the game loop.
        context.Cancel = true;
        game.RequestClose();
    }
}
