using Curbside.IconTool;

// Draws the game's icon at every size the desktop asks for, into packaging/icons/hicolor/NxN/apps/.
string root = args.Length > 0 ? args[0] : RepositoryRoot.Find();
string folder = Path.Combine(root, "packaging", "icons", "hicolor");
foreach (int size in GameIcon.Sizes)
{
    string dir = Path.Combine(folder, $"{size}x{size}", "apps");
    Directory.CreateDirectory(dir);
    string path = Path.Combine(dir, GameIcon.Name + ".png");
    File.WriteAllBytes(path, GameIcon.Png(size));
    Console.WriteLine(path);
}
return 0;
