using System.Diagnostics;

namespace Tendwell.Engine.Tests.Files;

/// <summary>Files a hostile user puts in the data folder's place: the kinds the app must neither hang on nor flood with.</summary>
internal static class HostileFiles
{
    public static readonly string[] Kinds = ["pipe", "link to /dev/zero", "50 MB", "nested value"];

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe": Process.Start("mkfifo", path)!.WaitForExit(); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "50 MB":
                // Valid JSON that long: one string of spaces-free filler.
                using (var f = File.Create(path))
                {
                    f.Write("{\"string\":{\"filler\":\""u8);
                    var chunk = new byte[1 << 20];
                    Array.Fill(chunk, (byte)'x');
                    for (var i = 0; i < 50; i++) f.Write(chunk);
                    f.Write("\"}}"u8);
                }
                break;
            case "nested value":
                File.WriteAllText(path, "{\"int\":{\"deep\":" + new string('[', 100) + new string(']', 100) + ",\"kept\":4}}");
                break;
            default: throw new ArgumentException(kind);
        }
    }
}
