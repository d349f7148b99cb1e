namespace Sorbeline;

internal static class Program
{
    private static int Main(string[] args)
    {
        Sorbeline.Engine.Log.Info("Sorbeline starting");
        return 0;
    }
}
