=== story
@outline A magician is booked in carriage seven. Her berth is slept in and her meals are eaten, but nobody has yet seen her board.

=== lines
greeting: Am I Odile? What a good question. Is this your card?
chosen: You chose me? Or did I let you think so?
normal: Nothing up my sleeve. / Well. Nothing of mine.
normal: Where was I last night, %NAME%? Where would you have liked me to be?
morning: Is it morning? Who told you?
afternoon: Pick an hour, any hour. No, not that one.
evening: The lights go down, and everybody wants to be fooled. Isn't it sweet?
night: Now you see me. Shall we leave it at that?
birthday: Look behind your ear. No, the cake wouldn't fit. Look behind the door.
unlock: Ask me something, and I'll answer straight. / There. You missed it.
close: Would I save a seat for just anyone?
closer: Yes. That's all. Just yes.
close: Watch my hands. No, my face. That's where the trick is tonight.
closer: For you, no sleight of hand. Only hands.
