/*
 * Checks saving a picture by two roads: through the camera button and dialog in the real level,
 * and by calling SavePicture directly with small made-up images. Both write below the host's data
 * folder, so the tests look at the files there and, for refusals, also outside it. OpenPng decodes
 * the result independently, with Crc32 for the chunk checksums, and returns the size, which is how
 * one picture is told from another. AssertFailureShown checks the message that a failed save must
 * leave on screen.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Hospital;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.HospitalFrame;

/// <summary>The save-picture dialog: the camera button's picture stored as a PNG that opens, and names that would leave the data folder refused.</summary>
public class FrameSavePictureTests
{
    /// <summary>
    /// Follows the dialog's state: dialogState is true while it is open, dialogResult turns true on
    /// save, and the dialog object is gone once it has closed.
    /// </summary>
    [Fact]
    public void The_camera_button_takes_the_picture_and_save_writes_a_png_that_opens()
    {
        // In the level itself, with the patient on screen.
        var world = new FrameWorld(realLevel: true).At(HospitalScenes.Select);
        // Chosen before the level loads, because the level and the dialog's preview show this
        // patient; the card picture of patient 2 is expected below.
        GlobalVariables.selectedCharacterIndex = 2;
        world.At(HospitalScenes.Level, settle: 1f);
        world.Play.Tap("Canvas/ButtonsHolder/CameraButton");
        world.Play.WaitFor("Canvas/PopUps/PopUpDialogSavePicture", 0.5f);
        var manager = world.Engine.Find(DialogSavePictureManager.ObjectName)!.GetComponent<DialogSavePictureManager>()!;
        Assert.True(manager.dialogState);
        Assert.Equal(HospitalPatients.Of(2).Card, manager.dialogContent!.Texture!.Path);
        world.Play.Advance(1.3f);
        world.Play.Tap("Canvas/PopUps/PopUpDialogSavePicture/AnimationHolder/Body/SaveButton");
        Assert.True(manager.dialogResult);

        var folder = Path.Combine(world.Host.DataFolder, DialogSavePictureManager.PictureFolder);
        // Exactly one file, so a temporary file left beside the picture would fail here.
        var file = Assert.Single(Directory.GetFiles(folder));
        Assert.StartsWith("Hospital_Ada_", Path.GetFileName(file), StringComparison.Ordinal);
        // The stored picture has the full size of the screen, not that of the card shown in the
        // dialog.
        Assert.Equal((world.Engine.Screen.Width, world.Engine.Screen.Height), OpenPng(File.ReadAllBytes(file)));
        world.Play.Advance(1.3f);
        Assert.Null(world.Engine.Find("Canvas/PopUps/PopUpDialogSavePicture"));
    }

    /// <summary>
    /// Both rows block the picture folder before the camera is used: one makes it a link to a place
    /// outside, the other puts a file where the folder belongs.
    /// </summary>
    [Theory]
    [InlineData("a link out of the data folder")]
    [InlineData("a file, so no folder can be made")]
    public void A_save_that_fails_through_the_button_shows_the_failure_once_the_dialog_has_closed(string pictures)
    {
        var world = new FrameWorld(realLevel: true).At(HospitalScenes.Select);
        GlobalVariables.selectedCharacterIndex = 2;
        world.At(HospitalScenes.Level, settle: 1f);
        // Freshly made and empty, so any file found in it afterwards was written through the link.
        var outside = Directory.CreateTempSubdirectory("tendwell-outside-").FullName;
        var folder = Path.Combine(world.Host.DataFolder, DialogSavePictureManager.PictureFolder);
        // On Windows this call needs the right to create symbolic links; without it the row fails
        // here, before the dialog is reached.
        if (pictures.StartsWith("a link", StringComparison.Ordinal)) Directory.CreateSymbolicLink(folder, outside);
        else File.WriteAllText(folder, "a file where the folder should be");

        world.Play.Tap("Canvas/ButtonsHolder/CameraButton");
        world.Play.WaitFor("Canvas/PopUps/PopUpDialogSavePicture", 0.5f);
        world.Play.Advance(1.3f);
        world.Play.Tap("Canvas/PopUps/PopUpDialogSavePicture/AnimationHolder/Body/SaveButton");
        world.Play.WaitFor("Canvas/PopUps/PopUpMessage", 3f);

        // The failure may only appear after the dialog has gone, so at this point the message
        // stands alone.
        Assert.Null(world.Engine.Find("Canvas/PopUps/PopUpDialogSavePicture"));
        AssertFailureShown(world);
        Assert.Empty(Directory.GetFiles(outside));
        Directory.Delete(outside, true);
    }

    /// <summary>
    /// The two images differ in size so that the survivor can be recognised. The buffers hold four
    /// bytes per pixel: 2 x 3 x 4 = 24 and 5 x 4 x 4 = 80.
    /// </summary>
    [Fact]
    public void Saving_twice_under_one_name_keeps_the_second_and_leaves_no_temporary_file()
    {
        var world = new FrameWorld().At(HospitalScenes.Level);
        var manager = world.Engine.Find(DialogSavePictureManager.ObjectName)!.GetComponent<DialogSavePictureManager>()!;
        Assert.True(manager.SavePicture(new FrameImage(2, 3, new byte[24]), "Album", "visit"));
        Assert.True(manager.SavePicture(new FrameImage(5, 4, new byte[80]), "Album", "visit"));
        var file = Assert.Single(Directory.GetFiles(Path.Combine(world.Host.DataFolder, "Album")));
        Assert.Equal((5, 4), OpenPng(File.ReadAllBytes(file)));
    }

    /// <summary>
    /// Folder and name pairs: steps upward, a step upward hidden behind a valid folder
    /// ("Album/../.." ends above the data folder), separators of both kinds in the name, a rooted
    /// folder, and an empty folder or name.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "..", "picture" }, { "Album/../..", "picture" }, { "Album", "../picture" }, { "Album", "a/b" }, { "Album", "a\\b" },
        { "/pictures", "picture" }, { "", "picture" }, { "Album", "" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_name_that_could_leave_the_data_folder_is_refused_with_the_failure_message(string folder, string name)
    {
        var world = new FrameWorld().At(HospitalScenes.Level);
        var manager = world.Engine.Find(DialogSavePictureManager.ObjectName)!.GetComponent<DialogSavePictureManager>()!;
        // The parent folder may hold PNGs of its own, so the count is compared before and after
        // instead of expecting none.
        var outside = Directory.GetParent(world.Host.DataFolder)!.FullName;
        var before = Directory.GetFiles(outside, "*.png").Length;

        Assert.False(manager.SavePicture(new FrameImage(1, 1, new byte[4]), folder, name));
        Assert.Equal(before, Directory.GetFiles(outside, "*.png").Length);
        // Nothing may land inside the data folder either: a bad name is refused, not trimmed to a
        // usable one.
        Assert.Empty(Directory.GetFiles(world.Host.DataFolder, "*.png", SearchOption.AllDirectories));
        AssertFailureShown(world);
    }

    /// <summary>
    /// Two failures that must return false instead of throwing: a file occupying the folder's name,
    /// and no picture at all.
    /// </summary>
    [Fact]
    public void A_write_that_fails_shows_the_failure_message_and_never_crashes()
    {
        var world = new FrameWorld().At(HospitalScenes.Level);
        var manager = world.Engine.Find(DialogSavePictureManager.ObjectName)!.GetComponent<DialogSavePictureManager>()!;
        File.WriteAllText(Path.Combine(world.Host.DataFolder, "Album"), "a file where the folder should be");
        Assert.False(manager.SavePicture(new FrameImage(1, 1, new byte[4]), "Album", "visit"));
        Assert.False(manager.SavePicture(null, "Album", "visit"));
        AssertFailureShown(world);
    }

    /// <summary>
    /// Needs the message pop-up to be open already; it does not wait, so callers must advance time
    /// first where the message comes late.
    /// </summary>
    private static void AssertFailureShown(FrameWorld world)
    {
        const string message = "Canvas/PopUps/PopUpMessage/AnimationHolder/Body";
        Assert.NotNull(world.Engine.Find("Canvas/PopUps/PopUpMessage"));
        Assert.Equal(DialogSavePictureManager.FailureTitle, world.Engine.Find(message + "/HeaderHolder/TextHeader")!.GetComponent<Text>()!.Content);
        Assert.Equal(DialogSavePictureManager.FailureMessage,
            world.Engine.Find(message + "/ContentHolder/TextBG/TextMessage")!.GetComponent<Text>()!.Content);
    }

    /// <summary>Reads a PNG as a viewer would: signature, chunk checksums, the header, and pixel rows that inflate to the right size.</summary>
    private static (int Width, int Height) OpenPng(byte[] png)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        // Chunks start after the 8-byte signature. Each has a 4-byte length, a 4-byte type, its
        // data and a 4-byte checksum, so the step is 12 + length: the 13-byte header at 8 puts the
        // next chunk at 33.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            // The checksum covers type and data but not the length, hence the start at + 4 and the
            // size length + 4.
            Assert.Equal(Crc32(png.AsSpan(at + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            if (type == "IHDR") (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
            // Pixel data may be split over several chunks that form one compressed stream, so they
            // are joined before inflating.
            if (type == "IDAT") idat.Write(data);
            at += 12 + length;
            // The end chunk must finish exactly at the end of the file, with no bytes trailing.
            if (type == "IEND") Assert.Equal(png.Length, at);
        }
        idat.Position = 0;
        using var rows = new MemoryStream();
        new ZLibStream(idat, CompressionMode.Decompress).CopyTo(rows);
        // Each row is one filter byte plus four bytes per pixel: a 5 x 4 picture inflates to (5 x
        // 4 + 1) x 4 = 84 bytes.
        Assert.Equal((width * 4 + 1) * height, rows.Length);
        return (width, height);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked bit by bit from the low end: it starts with all bits set
    /// and is inverted at the end. It is kept apart from the code that writes the picture, so an
    /// error there cannot hide itself.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
