// Imports a tab-separated conversation sheet into a restaurant's episode file:
//   dotnet run --project tools/StoryImport -- assets/data/story/W1R1Episode.tsv assets/data/story/W1R1Episode.json
return QuarnProj.ConversationImportTool.Run(args, Console.Out, Console.Error);
