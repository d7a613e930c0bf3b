/*
 * Hands the command line to Launch.Run and returns its result as the process exit code.
 */
namespace CodeCareer.Desktop;

public static class Program
{
    public static int Main(string[] args) => Launch.Run(args);
}
