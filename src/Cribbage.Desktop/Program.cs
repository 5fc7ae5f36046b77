namespace Cribbage.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Cribbage");
        return 0;
    }
}
