/*
 * Checks that a data file is read only if it is a regular file within the size cap, that a refused
 * one can be moved aside, and that a failed replacement keeps the old contents. Each test case
 * gets its own instance from xUnit, and so its own temporary folder, which Dispose removes.
 */
namespace Tendwell.Engine.Tests.Files;

public sealed class DataFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-files-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    public static TheoryData<string, string> Refused => new()
    {
        { "pipe", "not a regular file" },
        { "link to /dev/zero", "not a regular file" },
        { "folder", "is a folder" },
        { "50 MB", "larger than 8 MB" },
    };

    [Theory, MemberData(nameof(Refused))]
    public async Task What_is_not_a_small_regular_file_is_refused_without_being_read_and_set_aside_whole(string kind, string said)
    {
        var path = Path.Combine(_dir, "data.json");
        HostileFiles.Make(kind, path);

        // The time limit makes a read that blocks on the pipe, or never ends on the device, fail
        // the test instead of hanging it.
        var read = await Task.Run(() => DataFile.Read(path)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(DataFileReadStatus.Refused, read.Status);
        Assert.Null(read.Bytes);
        Assert.Contains(said, read.Problem);
        var note = DataFile.SetAsideNote(path);
        // Both checks are needed, as File.Exists is false for a folder.
        Assert.False(File.Exists(path) || Directory.Exists(path));
        var aside = Assert.Single(Directory.GetFileSystemEntries(_dir, "data.json.damaged-*"));
        Assert.Equal($"kept as {Path.GetFileName(aside)}", note);
    }

    [Fact]
    public void A_regular_file_up_to_the_cap_reads_whole_and_a_missing_one_is_no_problem()
    {
        var path = Path.Combine(_dir, "data.json");
        Assert.Equal(new DataFileRead(DataFileReadStatus.Missing, null, null), DataFile.Read(path));
        File.WriteAllBytes(path, [1, 2, 3, 4]);
        // The cap is inclusive: four bytes pass with a cap of 4 and are refused with 3.
        Assert.Equal([1, 2, 3, 4], DataFile.Read(path, maxBytes: 4).Bytes);
        Assert.Equal(DataFileReadStatus.Refused, DataFile.Read(path, maxBytes: 3).Status);
    }

    [Fact]
    public void A_replace_that_fails_leaves_the_old_file_and_no_temporary_file()
    {
        var path = Path.Combine(_dir, "reminders.json");
        DurableFile.Replace(path, "old"u8.ToArray());
        // The writer callback throws in the middle of the replacement, standing in for a full
        // disk.
        Assert.ThrowsAny<IOException>(() => DurableFile.Replace(path, _ => throw new IOException("No space left on device")));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(DurableFile.TempPath(path)));
    }
}
