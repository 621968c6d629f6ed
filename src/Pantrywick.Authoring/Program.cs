// The authoring tools, run from the repository:
//   dotnet run --project src/Pantrywick.Authoring -- export|import|verify|editor [--world W] [--restaurant R]
return QuarnProj.LevelEditor.AuthoringCommands.Run(args, Console.Out, Console.Error);
