namespace Pantrywick.Desktop;

internal static class RenderBenchWindow
{
    public static int Run(HostOptions options) => 0;
}
