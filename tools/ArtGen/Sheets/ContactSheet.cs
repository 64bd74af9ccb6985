namespace ArtGen.Sheets;

public static class ContactSheet
{
    public static int Run(string assetsDir, string outDir) => 0;
}
