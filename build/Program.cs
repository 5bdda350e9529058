using Pellum.Baker;

if (args is not [var contentFolder, var workFolder])
{
    Console.Error.WriteLine("Usage: Pellum.Baker <content folder> <output folder>");
    return 2;
}

var errors = ContentBaker.Bake(contentFolder, workFolder).Errors;

// The build recognises this shape and reports each line as an error in that file.
foreach (var error in errors)
    Console.Error.WriteLine($"{error.Path} : error BAKE: {error.Message}");
return errors.Count == 0 ? 0 : 1;
