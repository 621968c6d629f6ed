namespace Pantrywick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Pantrywick");
        return 0;
    }
}
