namespace Brimble;

public static class Bench
{
    public static int Run() => 0;
}
