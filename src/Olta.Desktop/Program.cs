namespace Olta.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("olta: the desktop host is being built.");
        return args.Length == 0 ? 0 : 2;
    }
}
