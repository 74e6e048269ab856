namespace MechShift.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        System.Console.WriteLine("MechShift");
        return 0;
    }
}
