/*
 * Creates each concrete Sheet by reflection, so a new sheet needs only a constructor without
 * parameters to be included.
 */
using System.IO;
using Talvorn.Gallery;

// Writes every sheet's pictures, in both languages, as PNG files into the folder named first.
var sheets = typeof(Sheet).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Sheet)) && !type.IsAbstract)
    .Select(type => (Sheet)Activator.CreateInstance(type)!)
    .OrderBy(sheet => sheet.Name)
    .ToList();

var names = sheets.Select(sheet => sheet.Name).ToList();
// Arguments after the folder must be sheet names: "out kit demo" draws two sheets, while an
// unknown name ends with code 2 before any folder is made.
if (args.Length == 0 || args.Skip(1).Except(names).Any())
{
    Console.Error.WriteLine($"usage: gallery DIR [{string.Join("] [", names)}]");
    return 2;
}

var folder = Directory.CreateDirectory(args[0]).FullName;
foreach (var sheet in sheets.Where(sheet => args.Length == 1 || args.Skip(1).Contains(sheet.Name)))
{
    foreach (var language in new[] { "en", "ko" })
    {
        foreach (var (name, picture) in sheet.Draw(language))
        {
            // Each bitmap is released before the next one is drawn.
            using (picture)
            using (var file = File.Create(Path.Combine(folder, $"{sheet.Name}-{name}-{language}.png")))
                picture.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }
    Console.WriteLine(sheet.Name);
}

return 0;
